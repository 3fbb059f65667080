namespace Hearthwall.Engine.Animation;

/// <summary>A way from one state to another, open while a parameter has the wanted value.</summary>
internal readonly record struct Transition(AnimationState Target, Parameter When, bool Wanted, float FadeSeconds);
