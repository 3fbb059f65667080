namespace Hearthwall.Playtest.Bench;

/// <summary>A figure that the benchmark reports, how it is read, and the most that it should be, if anything.</summary>
internal sealed record Budget(string Key, double? Limit, Method Method)
{
    private static readonly Method FastestUndrawn = new(3, "fastest by its median", IsDrawn: false, Method.GameThread);
    private static readonly Method OnceUndrawn = new(1, "only", IsDrawn: false, Method.GameThread);
    private static readonly Method OnceDrawn = new(1, "only", IsDrawn: true, "the game and the renderer");

    public static readonly Budget SimMedian = new("sim_median_ms", 1, FastestUndrawn);
    public static readonly Budget SimP99 = new("sim_p99_ms", 4, FastestUndrawn);
    public static readonly Budget Allocation = new("alloc_bytes_per_frame", 4096, FastestUndrawn);
    public static readonly Budget FourfoldAllocation = new("alloc_bytes_per_fourfold_frame", null, FastestUndrawn);
    public static readonly Budget ScaleRatio = new("scale_4x_ratio", 5, FastestUndrawn);
    public static readonly Budget NavAgents = new("nav_25_agents_ms", 0.25, OnceUndrawn);
    public static readonly Budget NavRebuild = new("nav_rebuild_ms", 3, OnceUndrawn);
    public static readonly Budget FrameMedian = new("frame_median_ms", 25, OnceDrawn);
    public static readonly Budget FrameP99 = new("frame_p99_ms", 33, OnceDrawn);
    public static readonly Budget DrawnAllocation = new("alloc_bytes_per_drawn_frame", null, OnceDrawn);
    public static readonly Budget DrawCalls = new("draw_calls", 200, OnceDrawn);
    public static readonly Budget Save = new("save_ms", 100, OnceUndrawn with { Threads = "the game and the store" });
    public static readonly Budget Load = new("load_ms", 500, OnceUndrawn with { Threads = "all of a fresh process" });
    public static readonly Budget Start = new("start_ms", 1500, new(3, "median", IsDrawn: true, "all of a fresh process"));
    public static readonly Budget PeakMemory = new("peak_rss_mb", 500, OnceDrawn with { Threads = "all of the process" });
    public static readonly Budget WorldFrameMedian = new("world_frame_median_ms", 20, OnceDrawn);
    public static readonly Budget WorldSimMedian = new("world_sim_median_ms", 0.3, OnceUndrawn);

    public static readonly Budget[] All =
    [
        SimMedian, SimP99, Allocation, FourfoldAllocation, ScaleRatio, NavAgents, NavRebuild, FrameMedian, FrameP99,
        DrawnAllocation, DrawCalls, Save, Load, Start, PeakMemory, WorldFrameMedian, WorldSimMedian,
    ];

    public bool IsMissedBy(double value) => value > Limit;
}

/// <summary>How a figure is read. Where it is read in several situations, the worst of them is reported.</summary>
/// <param name="Rounds">How many times the whole measurement is made.</param>
/// <param name="RoundKept">Which of those rounds the figure comes from.</param>
/// <param name="IsDrawn">Whether each frame was drawn while it was measured.</param>
/// <param name="Threads">Which threads do the work that is timed.</param>
internal sealed record Method(int Rounds, string RoundKept, bool IsDrawn, string Threads)
{
    /// <summary>The rules keep to one thread; sound is mixed beside them on a thread of its own, which is not timed.</summary>
    public const string GameThread = "the game alone";
}
