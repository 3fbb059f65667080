/*
 * Checks that Rand hands out seeds in a fixed order however a generator is obtained, and that
 * SeededDraws gives the same numbers as System.Random. Rand is shared state, so tests that compare
 * two ways of drawing call Rand.Start with the same seed before each.
 */
namespace Hearthwall.Engine.Tests.Mathematics;

public sealed class RandTests : EngineTest
{
    [Fact]
    public void A_skipped_generator_uses_up_the_seed_that_a_made_one_would()
    {
        Rand.Start(7);
        _ = Rand.NewGenerator();
        // The second generator's first number shows how far the first request moved Rand on.
        var afterMade = Rand.NewGenerator().Next();

        Rand.Start(7);
        Rand.SkipGenerator();
        Assert.Equal(afterMade, Rand.NewGenerator().Next());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(42)]
    [InlineData(161_803_398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Seeded_draws_are_those_of_a_generator_made_from_the_same_seed(int seed)
    {
        var draws = new SeededDraws();

        // Seeded twice, to show that nothing of the first run is left over.
        draws.Reseed(seed ^ 0x5555);
        _ = draws.Next(0, 1000);
        draws.Reseed(seed);
        var generator = new Random(seed);
        int[] ends = [1, 2, 3, 7, 100, 1 << 20, int.MaxValue - 2];
        for (var i = 0; i < 2000; i++)
        {
            // The lower ends 0, -1 and -2 meet all seven upper ends. The narrowest range, 0 to 1,
            // can only give 0; the widest spans exactly int.MaxValue.
            var (min, max) = (-(i % 3), ends[i % ends.Length]);
            Assert.Equal(generator.Next(min, max), draws.Next(min, max));
        }
    }

    [Fact]
    public void Reseeded_draws_take_the_seed_that_a_made_generator_would()
    {
        Rand.Start(7);
        var made = Rand.NewGenerator().Next(0, 1000);
        var afterMade = Rand.NewGenerator().Next();

        Rand.Start(7);
        var draws = new SeededDraws();
        Rand.Reseed(draws);
        Assert.Equal(made, draws.Next(0, 1000));
        // Reseeding must use up one seed, no more and no less, or later generators would differ.
        Assert.Equal(afterMade, Rand.NewGenerator().Next());
    }
}
