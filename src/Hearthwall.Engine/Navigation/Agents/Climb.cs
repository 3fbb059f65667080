namespace Hearthwall.Engine.Navigation;

/// <summary>An agent's progress up or down a ladder.</summary>
internal readonly record struct Climb(Vector3 From, Vector3 To, float Progress = 0)
{
    public bool IsOver => Progress >= 1;

    /// <summary>Stays over the foot until near the top and only then steps across, clear of the wall's edge.</summary>
    public Vector3 Position
    {
        get
        {
            (var foot, var top, var up) = From.Y < To.Y ? (From, To, Progress) : (To, From, 1 - Progress);
            return Vector3.Lerp(foot, top, up * up * up) with { Y = float.Lerp(foot.Y, top.Y, up) };
        }
    }

    public Climb Advanced(float distance) =>
        this with { Progress = MathF.Min(1, Progress + distance / MathF.Max(0.01f, Vector3.Distance(From, To))) };
}
