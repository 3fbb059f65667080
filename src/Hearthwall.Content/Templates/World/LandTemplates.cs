namespace Hearthwall.Content.Templates;

/// <summary>Registers a chunk's meadow, the cloud over it, and the tint of what may not be built.</summary>
public static class LandTemplates
{
    /// <summary>
    /// The fog square is made at a chunk's centre but, unlike the ground, never scaled to the chunk by the rules.
    /// </summary>
    private const float FogScale = 50 / FogRenderer.Size;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Prefabs.GroundPlane, BuildGround);
        catalog.AddTemplate(Prefabs.FogPlane, BuildFog);
        catalog.AddMaterial(new Material(SceneController.IllegalRedPath) { Tint = new Color(0.95f, 0.1f, 0.24f, 0.88f) });
    }

    private static void BuildGround(Entity root)
    {
        root.MarkAsGround();
        root.Add<GroundRenderer>();
        root.Add(new NavFloor { Size = new Vector2(GroundRenderer.Size) });
        root.Add<NavSurface>();
        root.Add<GroundPlane>();
    }

    private static void BuildFog(Entity root)
    {
        root.LocalScale = new Vector3(FogScale, 1, FogScale);
        root.Add<FogRenderer>();
        var ground = Entity.Create("Ground", root);
        ground.LocalPosition = new Vector3(0, -0.4f, 0);
        ground.Add<GroundRenderer>();
        root.Add(new FogPlane { groundGO = ground });
    }
}
