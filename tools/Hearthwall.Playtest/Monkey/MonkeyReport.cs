namespace Hearthwall.Playtest.Monkey;

/// <summary>How far the monkey got, and what it broke.</summary>
/// <param name="Levels">Entries into a level, continued ones included.</param>
/// <param name="Waves">Waves begun.</param>
public sealed record MonkeyReport(long Frames, int Levels, int Waves, int Errors, int Violations) : IReport
{
    public static MonkeyReport operator +(MonkeyReport a, MonkeyReport b) =>
        new(a.Frames + b.Frames, a.Levels + b.Levels, a.Waves + b.Waves, a.Errors + b.Errors, a.Violations + b.Violations);

    public bool IsSound() => Errors == 0 && Violations == 0;
}
