/*
 * Checks the list helpers that search by reference, on records that are equal by value yet
 * distinct objects.
 */
namespace Hearthwall.Engine.Tests.Hosting;

public sealed class SameObjectTests
{
    private sealed record Tag(string Name);

    [Fact]
    public void Only_the_very_object_is_found_or_removed_never_one_that_merely_equals_it()
    {
        Tag first = new("a"), twin = new("a"), other = new("b");
        List<Tag> list = [first, other, twin, other, twin];

        Assert.Equal(2, list.IndexOfSame(twin));
        Assert.Equal(3, list.LastIndexOfSame(other));
        Assert.True(list.RemoveSame(twin));
        // This compares by value and could not tell first from twin, so the two checks below look
        // at the references.
        Assert.Equal([first, other, other, twin], list);
        Assert.Same(first, list[0]);
        Assert.Same(twin, list[3]);

        Assert.False(list.RemoveSame(new Tag("a")));
        Assert.Equal(-1, list.LastIndexOfSame(new Tag("b")));
        Assert.Equal(4, list.Count);
    }
}
