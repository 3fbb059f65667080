namespace Hearthwall.Game.Tests.World;

public class EffectTests : GameTest
{
    [Fact]
    public void Effects_that_nobody_keeps_show_something_and_then_remove_themselves()
    {
        string[] paths =
        [
            Vfx.HitSpark, Vfx.LightningStrike, Vfx.Explosion, Vfx.CanonExplosion, Vfx.CollapseSmoke, Vfx.ChestSmoke,
            Vfx.EquipmentChange, Vfx.ResurrectionLight, Vfx.GroundDust,
        ];
        Run.EnterLevel();
        var effects = Array.ConvertAll(paths, path => Template.Find(path)!.Instantiate());

        Run.Wait(0.15f);
        Assert.All(effects, effect => Assert.Contains(ParticlesOf(effect), particle => particle.Color.A > 0.2f));

        effects[^1].Require<ParticleEmitter>().Stop();
        Run.Wait(9);
        Assert.DoesNotContain(effects, effect => effect.Exists());
    }

    [Fact]
    public void Effects_that_their_owner_keeps_can_be_played_again_long_after_a_stop()
    {
        Run.EnterLevel();
        var effects = Array.ConvertAll([Vfx.HealingGlow, Vfx.Happy], path => Template.Find(path)!.Instantiate());

        Array.ForEach(effects, effect => Vfx.SetPlaying(effect, false));
        Run.Wait(9);
        Assert.Empty(effects.SelectMany(ParticlesOf));

        Array.ForEach(effects, effect => Vfx.SetPlaying(effect, true));
        Run.Wait(1);
        Assert.All(effects, effect => Assert.NotEmpty(ParticlesOf(effect)));
    }

    private static List<Particle> ParticlesOf(Entity effect)
    {
        List<Particle> particles = [];
        effect.Require<ParticleEmitter>().Sample(particles);
        return particles;
    }
}
