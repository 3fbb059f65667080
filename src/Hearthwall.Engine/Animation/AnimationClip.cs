namespace Hearthwall.Engine.Animation;

/// <summary>Keyframed piece poses and the events among them. Events are in order of time.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loops, Track[] Tracks, ClipEvent[] Events);
