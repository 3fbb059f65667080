namespace Hearthwall.Content.Templates;

/// <summary>Shorthand for putting the objects of the world together: children, models and their idle motion.</summary>
internal static class Scenery
{
    public static Entity AddChild(this Entity parent, string name, Vector3 position, float yaw = 0)
    {
        var child = Entity.Create(name, parent);
        child.LocalPosition = position;
        child.LocalRotation = Rotations.Euler(0, yaw, 0);
        return child;
    }

    /// <summary>Adds a child that shows a model, and is named after it unless the rules know it by another name.</summary>
    public static Entity AddModel(
        this Entity parent, string model, Vector3 position = default, float yaw = 0, string? name = null)
    {
        var child = parent.AddChild(name ?? model, position, yaw);
        child.Add(new ModelRenderer { Model = Model.Find(model) });
        return child;
    }

    /// <summary>Lets a model play one clip for ever.</summary>
    public static void Loop(this Entity model, string clipSet, string clip) =>
        model.Add(new Animator(StateMachine.Playing(ClipSet.Find(clipSet)[clip])));

    /// <summary>Makes an object what rays toward the ground look for, and what overlap checks pass over.</summary>
    public static void MarkAsGround(this Entity ground) =>
        (ground.Layer, ground.Tag) = (Layer.Named(LayerNames.Ground), Tags.Ground);
}
