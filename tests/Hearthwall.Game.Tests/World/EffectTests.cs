/*
 * Plays visual effects in a running level and checks what is left of them after given spans of
 * game time. Particle effects are instantiated from templates and judged by the particles that
 * ParticlesOf samples. The bounce and the flying icons are followed through the scale and position
 * of their entities.
 */
namespace Hearthwall.Game.Tests.World;

public sealed class EffectTests : GameTest
{
    [Fact]
    public void Effects_that_nobody_keeps_show_something_and_then_remove_themselves()
    {
        // GroundDust must stay last, because the test stops the last effect by hand.
        string[] paths =
        [
            Vfx.HitSpark, Vfx.LightningStrike, Vfx.Explosion, Vfx.CanonExplosion, Vfx.CollapseSmoke, Vfx.ChestSmoke,
            Vfx.EquipmentChange, Vfx.ResurrectionLight, Vfx.GroundDust,
        ];
        Run.EnterLevel();
        var effects = Array.ConvertAll(paths, path => Template.Find(path)!.Instantiate());

        Run.Wait(0.15f);
        Assert.All(effects, effect => Assert.Contains(ParticlesOf(effect), particle => particle.Color.A > 0.2f));

        // This one is told to stop; the others have to end without a call.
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
        // Sampling also requires the emitter to be there still, so a stopped effect may run dry
        // but must not remove itself.
        Assert.Empty(effects.SelectMany(ParticlesOf));

        Array.ForEach(effects, effect => Vfx.SetPlaying(effect, true));
        Run.Wait(1);
        Assert.All(effects, effect => Assert.NotEmpty(ParticlesOf(effect)));
    }

    [Fact]
    public void Of_many_hits_one_bounce_plays_and_one_waits_and_a_record_keeps_the_resting_size()
    {
        Run.EnterLevel();
        var tree = Plant("Tree1", new Vector3(10, 0, 10)).Entity;
        List<float> heights = [];
        // Records each step, so that a peak between two assertions is not missed.
        Run.Stepped += () => heights.Add(tree.LocalScale.Y);

        // The hits come 3 steps apart, within one bounce: 1.2 plays, 1.5 waits and 3 is dropped,
        // which is why the highest scale seen stays below 1.5.
        foreach (var height in (float[])[1.2f, 1.5f, 3])
        {
            tree.Require<BounceAnimator>().Act(height);
            Run.Step(3);
        }

        Assert.InRange(tree.LocalScale.Y, 1.15f, 1.2f);
        // Checked in mid-bounce, when the entity is swollen but its record must still say 1.
        Assert.Equal(1, tree.Require<Obj>().objData.scale.Y, 4);
        Run.Wait(1);
        Assert.InRange(heights.Max(), 1.4f, 1.5f);
        Assert.Equal(Vector3.One, tree.LocalScale);
    }

    /// <summary>
    /// A gain of 3 sends one icon per unit, 20 sends only 7, and 1001 sends none, as does low
    /// quality.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(20, true, 7)]
    [InlineData(101, true, 17)]
    [InlineData(1001, true, 0)]
    [InlineData(20, false, 0)]
    public void Icons_of_a_gain_fly_to_its_slot_even_in_a_pause(int amount, bool isHighQuality, int iconCount)
    {
        Run.EnterLevel();
        Game.isHighGraphicQuality = isHighQuality;
        Game.SetPause(true);
        Game.AddRes(ResType.Wood, amount);

        Game.FlyIcon(ResType.Wood, SceneController.Instance.PointerDetector.Entity, amount, false);
        Run.Step(2);
        // The copied list keeps hold of the icons after they are destroyed, so their last
        // positions can be compared with the slot.
        var icons = Hud.Collection.Children.ToList();
        Run.Wait(2);

        var slot = Hud.GetResStorageSlot(ResType.Wood)!.icon.Position;
        Assert.Equal(iconCount, icons.Count);
        Assert.All(icons, icon => Assert.True(icon.IsDestroyed && Vector3.Distance(icon.Position, slot) < 1));
    }

    private static List<Particle> ParticlesOf(Entity effect)
    {
        List<Particle> particles = [];
        effect.Require<ParticleEmitter>().Sample(particles);
        return particles;
    }
}
