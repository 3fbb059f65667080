namespace Hearthwall.Content.Templates;

/// <summary>Registers the effects. Each one that is seen is a row that says what it looks like and how it ends.</summary>
public static class EffectTemplates
{
    private static readonly Effect[] Effects =
    [
        new(Vfx.HitSpark, BattleEffects.HitSpark),
        new(Vfx.LightningStrike, BattleEffects.LightningStrike),
        new(Vfx.Explosion, BattleEffects.Explosion),
        new(Vfx.CanonExplosion, BattleEffects.CanonExplosion),
        new(Vfx.CollapseSmoke, BattleEffects.CollapseSmoke),
        new(Vfx.HealingGlow, BattleEffects.HealingGlow, Ending.KeptByOwner),
        new(Vfx.EquipmentChange, TownEffects.EquipmentChange, Ending.Timed, Seconds: 1),
        new(Vfx.ResurrectionLight, TownEffects.ResurrectionLight, Ending.Timed, Seconds: 2.5f),
        new(Vfx.ChestSmoke, TownEffects.ChestSmoke),
        new(Vfx.GroundDust, TownEffects.GroundDust),
        new(Vfx.Happy, TownEffects.Happy, Ending.KeptByOwner),
        new(Vfx.ChimneySmoke, TownEffects.ChimneySmoke, Ending.KeptByOwner),
        new(Vfx.WindTrails, WeatherEffects.WindTrails, Ending.KeptByOwner),
        new(Vfx.FloatingDust, WeatherEffects.FloatingDust, Ending.KeptByOwner),
    ];

    private enum Ending
    {
        /// <summary>It goes with its last particle: a burst by itself, a stream once it has been stopped.</summary>
        WhenSpent,

        /// <summary>
        /// A <see cref="VfxController"/> lets it follow something, and stops and removes it after a while.
        /// </summary>
        Timed,

        /// <summary>It may be stopped and played again, and goes with the object that holds it.</summary>
        KeptByOwner,
    }

    public static void Register(Catalog catalog)
    {
        // For a sound that outlives whatever made it.
        catalog.AddTemplate(Prefabs.SfxPlayer, root => root.Add(new SfxController { isKillSelfOnComplete = true }));
        foreach (var effect in Effects)
        {
            catalog.AddTemplate(effect.Path, root => Build(root, effect));
        }
    }

    private static void Build(Entity root, Effect effect)
    {
        root.Add(new ParticleEmitter { Layers = effect.Layers, RemovesItself = effect.Ending == Ending.WhenSpent });
        if (effect.Ending == Ending.Timed)
        {
            root.Add(new VfxController { isAutoDestroy = true, duration = effect.Seconds });
        }
    }

    private sealed record Effect(
        string Path, ParticleLayer[] Layers, Ending Ending = Ending.WhenSpent, float Seconds = 0);
}
