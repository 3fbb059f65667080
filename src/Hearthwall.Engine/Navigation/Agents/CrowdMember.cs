namespace Hearthwall.Engine.Navigation;

/// <summary>An agent as the others see it at the start of a frame.</summary>
internal readonly record struct CrowdMember(NavPoint Point, float Height, NavPoint Velocity, float Radius);
