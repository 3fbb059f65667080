namespace Hearthwall.Playtest.Bench;

/// <summary>A figure that the benchmark reports, and the most that it should be.</summary>
internal sealed record Budget(string Key, double Limit)
{
    public static readonly Budget SimMedian = new("sim_median_ms", 1);
    public static readonly Budget SimP99 = new("sim_p99_ms", 4);
    public static readonly Budget Allocation = new("alloc_bytes_per_frame", 4096);
    public static readonly Budget ScaleRatio = new("scale_4x_ratio", 5);
    public static readonly Budget NavAgents = new("nav_25_agents_ms", 0.25);
    public static readonly Budget NavRebuild = new("nav_rebuild_ms", 3);
    public static readonly Budget FrameMedian = new("frame_median_ms", 25);
    public static readonly Budget FrameP99 = new("frame_p99_ms", 33);
    public static readonly Budget DrawCalls = new("draw_calls", 200);
    public static readonly Budget Save = new("save_ms", 100);
    public static readonly Budget Load = new("load_ms", 500);
    public static readonly Budget Start = new("start_ms", 1500);
    public static readonly Budget PeakMemory = new("peak_rss_mb", 500);
    public static readonly Budget WorldFrameMedian = new("world_frame_median_ms", 20);
    public static readonly Budget WorldSimMedian = new("world_sim_median_ms", 0.3);

    public static readonly Budget[] All =
    [
        SimMedian, SimP99, Allocation, ScaleRatio, NavAgents, NavRebuild, FrameMedian, FrameP99, DrawCalls,
        Save, Load, Start, PeakMemory, WorldFrameMedian, WorldSimMedian,
    ];
}
