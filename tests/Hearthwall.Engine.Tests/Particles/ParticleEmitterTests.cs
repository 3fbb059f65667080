/*
 * Runs emitters through simulated frames and judges them by what Sample returns and by whether
 * their entity still exists. Emit puts one layer on a fresh entity, Run and Step move time on, and
 * Alive takes a new snapshot at each call. Nothing is drawn, so playing, ending and removal have
 * to come from time alone.
 */
namespace Hearthwall.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : EngineTest
{
    private static readonly ParticleLayer Burst = new(ParticleSprite.Star, Color.White) { Count = 5, Lifetime = 1 };
    /// <summary>
    /// Keeps the burst of five beside its ten births a second.
    /// </summary>
    private static readonly ParticleLayer Stream = Burst with { Rate = 10 };

    [Fact]
    public void A_burst_plays_once_and_removes_itself_without_being_drawn()
    {
        var emitter = Emit(Burst, removesItself: true);
        Run(0.9f);
        Assert.True(emitter.IsPlaying);

        Run(0.2f);
        Assert.False(emitter.IsPlaying);
        Assert.False(emitter.Entity.Exists());
    }

    [Fact]
    public void A_stream_stopped_every_frame_lets_its_particles_live_out_and_then_removes_itself()
    {
        var emitter = Emit(Stream, removesItself: true);
        Run(5.05f);
        // Lives last one second at ten births a second, so ten are alive; the opening five died
        // long ago.
        Assert.Equal(10, Alive(emitter).Count);

        for (var frame = 0; frame < 30; frame++)
        {
            // Stopping again and again must neither kill living particles nor put off the removal.
            emitter.Stop();
            Step();
        }

        Assert.False(emitter.IsPlaying);
        Assert.Equal(5, Alive(emitter).Count);
        Run(0.6f);
        Assert.False(emitter.Entity.Exists());
    }

    [Fact]
    public void The_root_stops_and_restarts_the_emitters_under_it()
    {
        var (root, child) = (Emit(Stream), Emit(Stream));
        child.Entity.SetParent(root.Entity);

        root.Stop();
        // Two seconds outlast every one-second life.
        Run(2);
        Assert.Empty(Alive(child));

        root.Play();
        Run(2);
        Assert.True(child.IsPlaying);
        Assert.NotEmpty(Alive(child));
    }

    [Fact]
    public void The_particles_of_a_field_stay_put_in_the_world_as_the_emitter_moves()
    {
        var emitter = Emit(Burst with { Field = 100 });
        var before = Alive(emitter);

        emitter.Position = new Vector3(330, 0, 0);

        Assert.All(before.Zip(Alive(emitter)), pair =>
        {
            Assert.InRange(pair.Second.Position.X, 280, 380);
            // The shift must be a whole number of fields: a particle at 20 may show up at 320, and
            // one at -40 at 360.
            Assert.Equal(0, MathF.IEEERemainder(pair.Second.Position.X - pair.First.Position.X, 100), 0.01f);
        });
    }

    private static ParticleEmitter Emit(ParticleLayer layer, bool removesItself = false) =>
        Entity.Create("Effect").Add(new ParticleEmitter { Layers = [layer], RemovesItself = removesItself });

    private static List<Particle> Alive(ParticleEmitter emitter)
    {
        List<Particle> particles = [];
        emitter.Sample(particles);
        return particles;
    }
}
