/*
 * Pins the weight JobDraw.Weight returns for chosen stock, target, reserve and mission numbers.
 */
namespace Hearthwall.Game.Tests.Colony;

public sealed class JobDrawTests
{
    /// <summary>
    /// On equal numbers Produce weighs a hundred times Collect, 75000 against 750, and Collect
    /// still weighs 1 when stock 200 exceeds target 100.
    /// </summary>
    [Theory]
    [InlineData(JobType.Collect, 30, 100, 25, 0, 750)]
    [InlineData(JobType.Produce, 30, 100, 25, 0, 75000)]
    [InlineData(JobType.Collect, 10, 100, 25, 0, 900)]
    [InlineData(JobType.Collect, 200, 100, 25, 0, 1)]
    [InlineData(JobType.Produce, 200, 100, 25, 1, 10000000)]
    [InlineData(JobType.Produce, 0, 0, 0, 0, 0)]
    public void Scarce_resources_production_and_missions_weigh_more(
        JobType type, int stock, int target, int reserve, int mission, int weight) =>
        Assert.Equal(weight, JobDraw.Weight(type, stock, target, reserve, mission));
}
