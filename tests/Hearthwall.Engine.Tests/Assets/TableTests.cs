/*
 * Feeds short YAML texts to a TableCatalog and compares the Dish rows, or the ContentException,
 * that come back. The nested types at the end are the schema: their field names are the keys the
 * texts use, and their initial values show where a text leaves a field out. Artwork is looked up
 * by path through the function given in the constructor.
 */
namespace Hearthwall.Engine.Tests.Assets;

/// <summary>Tables read as a designer writes them, and their faults can be found from the report.</summary>
public sealed class TableTests
{
    private readonly TableCatalog tables = new();

    /// <summary>
    /// Paths outside Art/ find nothing, which the 'Lost/Soup' case relies on.
    /// </summary>
    public TableTests() => tables.FindByPath(path => path.StartsWith("Art/") ? new Artwork(path) : null);

    [Fact]
    public void Entries_take_over_earlier_ones_and_complete_values_from_their_own_fields()
    {
        var dishes = tables.Read<Dish>("menu.yaml", """
            .dish: {picture: Art/$title, title: $name, minutes: 5}
            .slow: {minutes: 90.5}
            Toast: {like: .dish}
            Stew: {like: [.dish, .slow], title: Hotpot}
            BigStew: {like: Stew, servings: 8}
            """);

        // The dotted entries serve only as patterns and yield no rows. References are filled in
        // for the final entry, so Toast gets Art/Toast while Stew's own title makes it Art/Hotpot.
        // In a list of patterns the later one wins, hence 90.5 minutes, and servings falls back to
        // the field's 2.
        Assert.Equal(
            [("Toast", "Art/Toast", 5f, 2), ("Stew", "Art/Hotpot", 90.5f, 2), ("BigStew", "Art/Hotpot", 90.5f, 8)],
            dishes.Select(dish => (dish.name, dish.picture!.Path, dish.minutes, dish.servings)));
    }

    [Fact]
    public void Pairs_and_one_field_records_have_short_forms_that_keep_their_order()
    {
        var dish = tables.Read<Dish>("menu.yaml", """
            Bread:
              steps: [{Water: 1, Flour: -3}, [{food: Flour, amount: 2}], {}]
              tags: [warm, plain]
            """).Single();

        // Water stays first although Flour comes first in the enum, so the order is that of the
        // text.
        Assert.Equal([new(Food.Water, 1), new(Food.Flour, -3)], dish.steps[0].portions);
        Assert.Equal([new(Food.Flour, 2)], dish.steps[1].portions);
        Assert.Empty(dish.steps[2].portions);
        Assert.Equal(["warm", "plain"], dish.tags);
    }

    [Theory]
    [InlineData("Soup: {tags: [a}", "bad YAML")]
    [InlineData("Soup:\n  title: a\n minutes: 1", "bad YAML")]
    [InlineData("Soup: {colour: red}", "line 2: unknown field 'colour'")]
    [InlineData("Soup: {steps: [{Sand: 1}]}", "'Sand' is not a valid Food")]
    [InlineData("Soup: {steps: [{1: 1}]}", "'1' is not a valid Food")]
    [InlineData("Soup: {servings: 1.5}", "'1.5' is not a valid Int32")]
    [InlineData("Soup: {tags: warm}", "expected a list")]
    [InlineData("Soup: {}\nSoup: {}", "line 3: duplicate key 'Soup'")]
    [InlineData("Soup: {title: a, title: b}", "duplicate key 'title'")]
    [InlineData("Soup: {picture: Lost/Soup}", "missing Artwork 'Lost/Soup'")]
    [InlineData("Soup: {like: Broth}", "no earlier entry named 'Broth'")]
    [InlineData("Soup: {title: $title}", "'$title' names no field")]
    public void A_fault_is_reported_with_its_file_and_entry(string brokenEntry, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => tables.Read<Dish>("menu.yaml", "Toast: {}\n" + brokenEntry));

        Assert.Equal(("menu.yaml", "Soup"), (fault.File, fault.Entry));
        Assert.Contains(problem, fault.Message);
    }

    public enum Food
    {
        Flour,
        Water,
    }

    public sealed record Artwork(string Path);

    public record struct Portion(Food food, int amount);

    /// <summary>
    /// Having a single field is what lets a step be written as that field's bare value.
    /// </summary>
    public sealed class Step
    {
        public List<Portion> portions = [];
    }

    public sealed class Dish : DataAsset
    {
        public string title = "";
        public Artwork? picture;
        public float minutes;
        public int servings = 2;
        public string[] tags = [];
        public List<Step> steps = [];
    }
}
