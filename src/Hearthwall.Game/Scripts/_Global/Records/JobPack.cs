namespace Hearthwall.Game;

/// <summary>A job that a worker can take.</summary>
public record struct JobPack(JobType jobType, ResType resType);
