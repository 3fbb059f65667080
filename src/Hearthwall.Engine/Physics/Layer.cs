namespace Hearthwall.Engine.Physics;

/// <summary>A named class of entities that rays and triggers can ask for.</summary>
public readonly record struct Layer(int Number)
{
    internal const int Limit = 32;

    // Kept, so that a layer or mask held in a constant means the same in every run.
    [KeptAcrossRuns]
    private static readonly List<string> Names = ["Default"];

    public static Layer Named(string name)
    {
        if (!Names.Contains(name))
        {
            Names.Add(Names.Count < Limit ? name : throw new InvalidOperationException("There are too many layers."));
        }

        return new Layer(Names.IndexOf(name));
    }
}
