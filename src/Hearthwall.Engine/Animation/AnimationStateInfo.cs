namespace Hearthwall.Engine.Animation;

/// <summary>A state as it is playing. <paramref name="Length"/> is in seconds at its present speed.</summary>
public readonly record struct AnimationStateInfo(string Name, float Length, float Speed, float SpeedMultiplier);
