namespace Hearthwall.Content.Templates;

/// <summary>One projectile for each kind of shot.</summary>
public static class BulletTemplates
{
    /// <summary>Shots are aimed at the target's feet; drawn this much higher, they strike its body.</summary>
    private const float Lift = 0.8f;

    /// <summary>A blast at the foot of a wall reaches those on top of it.</summary>
    private const float BlastHeight = 40;

    /// <summary>The other kinds strike at once and are never seen.</summary>
    private static readonly BulletType[] Flying = [BulletType.Arrow, BulletType.Bolt, BulletType.Canon, BulletType.Stone];

    public static void Register(Catalog catalog)
    {
        foreach (var kind in Enum.GetValues<BulletType>())
        {
            catalog.AddTemplate(Prefabs.Of(kind), root => BuildBullet(root, kind));
        }
    }

    private static void BuildBullet(Entity root, BulletType kind)
    {
        root.Add(FighterParts.BodySensor(BlastHeight));
        root.Add(new Bullet { bulletType = kind });
        if (Flying.Contains(kind))
        {
            root.AddModel($"Bullet/{kind}", new Vector3(0, Lift, 0));
        }
    }
}
