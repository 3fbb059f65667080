namespace Hearthwall.Content.Templates;

/// <summary>What every unit, chest and building needs in order to fight or be fought.</summary>
public static class FighterParts
{
    /// <summary>Tall enough that the widest range is still a full circle on top of a wall and at its foot.</summary>
    private const float RangeHeight = 120;

    /// <summary>Adds the combat component, its two range detectors and the point that shots leave from.</summary>
    public static BattleFunction Add(Entity root, float launchHeight)
    {
        var battle = root.Add<BattleFunction>();
        RangeTrigger("AlertRange", root).Add<AlertRangeDetector>();
        RangeTrigger("AtkRange", root).Add<AtkRangeDetector>();
        battle.bulletLaunchPos = root.AddChild("BulletLaunchPos", new Vector3(0, launchHeight, 0));
        return battle;
    }

    /// <summary>An upright trigger that notices only the bodies of units and buildings. The rules set its radius.</summary>
    internal static CapsuleCollider BodySensor(float height) => new()
    {
        Height = height,
        IsTrigger = true,
        NoticesTriggers = false,
        NoticedLayers = LayerMask.Of(LayerNames.Unit),
    };

    private static Entity RangeTrigger(string name, Entity root)
    {
        var trigger = Entity.Create(name, root);
        trigger.Add(BodySensor(RangeHeight));
        return trigger;
    }
}
