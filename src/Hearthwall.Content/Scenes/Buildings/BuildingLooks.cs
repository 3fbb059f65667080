/*
 * Hangs the visible side of a building on an entity its caller supplies, so that BuildingScenes
 * can dress a working building and LobbyVillage a mere prop by the same means. Bodies and herds
 * come from models, smoke from a template placed by the Chimneys table. Places in the tables are
 * relative to the parent entity, and whatever moves is set looping through Animate.
 */
using Hearthwall.Content.Templates;

namespace Hearthwall.Content.Scenes;

/// <summary>What is seen of a building, with or without the rules behind it: model, smoke and animals.</summary>
internal static class BuildingLooks
{
    /// <summary>Models face +z, and the camera looks at their -z side.</summary>
    public static readonly Quaternion FacingTheCamera = Rotations.Euler(0, 180, 0);

    private static readonly (BuildingType Kind, Vector3 Mouth, float Size)[] Chimneys =
    [
        (BuildingType.House5, new(0.85f, 5.4f, -1.1f), 0.8f),
        (BuildingType.TownCenter, new(-2.4f, 8, -1.9f), 1),
        (BuildingType.Blacksmith, new(-1.4f, 5.2f, 0.75f), 1),
        (BuildingType.Forge, new(-0.2f, 7, -0.6f), 1.4f),
        (BuildingType.CharcoalKiln, new(-0.2f, 3.9f, -0.4f), 1.3f),
    ];

    private static readonly (float X, float Z, float Yaw, float Size)[] Pigs =
        [(0.7f, 1.3f, 100, 1.25f), (-1.8f, 1.6f, 20, 1.1f), (1.3f, -0.4f, 70, 0.8f)];

    private static readonly (float X, float Z, float Yaw, float Size)[] Chickens =
        [(0.3f, 1.2f, 100, 1.1f), (-2, 1.8f, 0, 1.1f), (1.4f, -0.3f, 60, 1), (1.8f, 2, -30, 1), (-0.9f, 0.4f, 130, 0.7f)];

    public static void AddBody(Entity parent, BuildingType kind)
    {
        var model = parent.AddModel($"Building/{kind}");
        var hasMovingParts = Model.Find($"Building/{kind}").Pieces.Count > 1;
        if (hasMovingParts)
        {
            Animate(model, "Breeze");
        }
    }

    /// <summary>
    /// Gives null for a kind without a row in Chimneys, so a caller that uses the emitter must test
    /// for it.
    /// </summary>
    public static ParticleEmitter? AddSmoke(Entity parent, BuildingType kind)
    {
        // When no row matches, Array.Find returns a default tuple, whose Size is 0, so the test on
        // Size tells a miss from a hit. A row needs a size above 0 to give smoke.
        if (Array.Find(Chimneys, chimney => chimney.Kind == kind) is not { Size: > 0 } chimney)
        {
            return null;
        }

        var smoke = Template.Find(Vfx.ChimneySmoke)!.Instantiate(parent);
        smoke.LocalPosition = chimney.Mouth;
        // Multiplied, not set, to keep the template's own scale: the forge's smoke is 1.4 times
        // that.
        smoke.LocalScale *= chimney.Size;
        return smoke.Require<ParticleEmitter>();
    }

    public static Entity AddPigs(Entity pasture) => AddHerd(pasture, "Pig", Pigs);

    public static Entity AddChickens(Entity pasture) => AddHerd(pasture, "Chicken", Chickens);

    private static Entity AddHerd(Entity pasture, string animal, (float X, float Z, float Yaw, float Size)[] places)
    {
        var herd = Entity.Create(animal, pasture);
        foreach (var (index, (x, z, yaw, size)) in places.Index())
        {
            var beast = herd.AddModel($"Extras/{animal}", new Vector3(x, 0.1f, z), yaw);
            beast.LocalScale = new Vector3(size);
            // Neighbours in the table differ: pigs 0 and 2 graze while pig 1 gazes.
            Animate(beast, index % 2 == 0 ? "Graze" : "Gaze");
        }

        return herd;
    }

    // The rules take an animator on a building's root or its children for a fighter's, so these sit deeper.
    private static void Animate(Entity model, string clip) => model.Loop("Town", clip);
}
