namespace Hearthwall.Engine.Scenes;

/// <summary>A recipe for an entity. Nothing in a new instance wakes until all of it is built and placed.</summary>
public sealed class Template(string name, Action<Entity> build)
{
    public string Name => name;

    /// <summary>An instance that never wakes, for reading what the template is made of.</summary>
    public Entity Prototype
    {
        get
        {
            if (field is null)
            {
                field = Entity.CreateSample(name);
                build(field);
            }

            return field;
        }
    }

    /// <summary>The template under a resource path, if there is one.</summary>
    public static Template? Find(string path) => Runtime.Catalog.FindTemplate(path);

    /// <summary>Makes an instance at the template's own local placement.</summary>
    public Entity Instantiate(Entity? parent = null)
    {
        var entity = Build(parent);
        entity.EndConstruction();
        return entity;
    }

    /// <summary>Makes an instance at a world position and rotation.</summary>
    public Entity Instantiate(Entity? parent, Vector3 position, Quaternion rotation)
    {
        var entity = Build(parent);
        entity.Position = position;
        entity.Rotation = rotation;
        entity.EndConstruction();
        return entity;
    }

    private Entity Build(Entity? parent)
    {
        var entity = Entity.BeginConstruction(name, parent.OrNull());
        build(entity);
        return entity;
    }
}
