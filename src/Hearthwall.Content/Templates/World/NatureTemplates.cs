namespace Hearthwall.Content.Templates;

/// <summary>The templates of the resource points, and of the trigger that keeps generated things apart.</summary>
public static class NatureTemplates
{
    /// <summary>Radius and height are what can be clicked; the trunk is what must be walked round, if anything.</summary>
    private static readonly (ResPointType Kind, int Variants, float Radius, float Height, float Trunk)[] Points =
    [
        (ResPointType.Bush, 4, 1.3f, 2.6f, 0.6f),
        (ResPointType.Tree, 5, 1.3f, 6.5f, 0.45f),
        (ResPointType.Rock, 4, 2, 4, 1.4f),
        (ResPointType.RockSmall, 3, 1.3f, 2.6f, 0.7f),
        (ResPointType.RockTiny, 3, 0.8f, 1.6f, 0),
        (ResPointType.Grass, 4, 0.9f, 2.2f, 0),
        (ResPointType.IronOre, 3, 1.7f, 3.4f, 1.2f),
        (ResPointType.SulfurOre, 3, 1.7f, 3.4f, 1.2f),
        (ResPointType.GoldOre, 3, 1.7f, 3.4f, 1.2f),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Prefabs.GenedItemDetector, BuildDetector);
        foreach (var (kind, variants, radius, height, trunk) in Points)
        {
            foreach (var name in Enumerable.Range(1, variants).Select(variant => $"{kind}{variant}"))
            {
                catalog.AddTemplate(
                    $"Prefab/ResPoint/{name}", root => BuildPoint(root, name, kind, radius, height, trunk));
            }
        }
    }

    private static void BuildPoint(Entity root, string name, ResPointType kind, float radius, float height, float trunk)
    {
        root.Layer = Layer.Named(LayerNames.ResPoint);
        root.Add(new ModelRenderer { Model = Model.Find($"Nature/{name}") });

        // Sunk by half its radius, the capsule is nearly at its widest where it meets the ground.
        var centre = new Vector3(0, (height - radius) / 2, 0);
        root.Add(new CapsuleCollider { Center = centre, Radius = radius, Height = height });
        if (trunk > 0)
        {
            root.Add(new NavObstacle { Shape = ObstacleShape.Capsule, Radius = trunk });
        }

        root.Add<SfxController>();
        root.Add<BounceAnimator>();
        root.Add(new ResPoint { resPointType = kind });
    }

    private static void BuildDetector(Entity root)
    {
        root.Add(new CapsuleCollider { IsTrigger = true, NoticesTriggers = false });
        root.Add<GenedItemDetector>();
    }
}
