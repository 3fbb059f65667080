namespace Hearthwall.Game;

/// <summary>The effect templates that the rules play, named by their role.</summary>
public static class Vfx
{
    public const string HitSpark = "VFX/HitSpark";
    public const string HealingGlow = "VFX/HealingGlow";
    public const string CollapseSmoke = "VFX/CollapseSmoke";
    public const string EquipmentChange = "VFX/EquipmentChange";
    public const string ResurrectionLight = "VFX/ResurrectionLight";
    public const string ChestSmoke = "VFX/ChestSmoke";
    public const string GroundDust = "VFX/GroundDust";
    public const string Happy = "VFX/Happy";
    public const string LightningStrike = "VFX/LightningStrike";
    public const string Explosion = "VFX/Explosion";
    public const string CanonExplosion = "VFX/CanonExplosion";
    public const string ChimneySmoke = "VFX/ChimneySmoke";
    public const string WindTrails = "VFX/WindTrailsEffect";
    public const string FloatingDust = "VFX/FloatingDustEffect";
    public const string SmallDamage = "VFX/Damage_small";
    public const string BigDamage = "VFX/Damage_Big";

    /// <summary>Plays an effect at a fixed point of the world.</summary>
    public static Entity At(string path, Vector3 position, float scale = 1)
    {
        var effect = GameTool.InstantiateGameObjectByPath(path);
        effect.Position = position;
        effect.LocalScale *= scale;
        return effect;
    }

    /// <summary>Plays an effect as a child of its owner, so that it ends with it.</summary>
    public static Entity On(string path, Entity owner, float scale)
    {
        var effect = GameTool.InstantiateGameObjectByPath(path, owner);
        effect.LocalScale *= scale;
        return effect;
    }

    /// <summary>Plays an effect that keeps up with a moving object without turning or scaling with it.</summary>
    public static Entity Following(string path, Entity target, float scale = 1)
    {
        var effect = At(path, target.Position, scale);
        effect.GetOrAdd<VfxController>().target = target;
        return effect;
    }

    /// <summary>Raises the looping dust of work on the ground under a point.</summary>
    public static Entity DustUnder(Vector3 position, Vector3 scale)
    {
        var dust = GameTool.InstantiateGameObjectByPath(GroundDust, WorldGenerator.Instance.Entity);
        dust.Position = position.WithY(0);
        dust.LocalScale = scale;
        return dust;
    }

    /// <summary>Starts or stops the particles of an effect, if there is one and it is not in that state yet.</summary>
    public static void SetPlaying(Entity? effect, bool isPlaying)
    {
        if (!effect.Exists() || effect.Get<ParticleEmitter>() is not { } particles || particles.IsPlaying == isPlaying)
        {
            return;
        }

        if (isPlaying)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }

    /// <summary>Plays a sound from a player of its own, for a source that is about to vanish.</summary>
    public static void SoundAt(SfxType sound, Vector3 position)
    {
        At(Prefabs.SfxPlayer, position).Require<SfxController>().Play(sound, true);
    }
}
