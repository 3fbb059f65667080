namespace Hearthwall.Engine.Tests.Mathematics;

public sealed class RandTests : EngineTest
{
    [Fact]
    public void A_skipped_generator_uses_up_the_seed_that_a_made_one_would()
    {
        Rand.Start(7);
        _ = Rand.NewGenerator();
        var afterMade = Rand.NewGenerator().Next();

        Rand.Start(7);
        Rand.SkipGenerator();
        Assert.Equal(afterMade, Rand.NewGenerator().Next());
    }
}
