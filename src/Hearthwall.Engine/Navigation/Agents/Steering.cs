namespace Hearthwall.Engine.Navigation;

/// <summary>How an agent gives way, in shares of its speed: stepping left (or right) and holding back.</summary>
internal readonly record struct Steering(double Leftward, double Braking);
