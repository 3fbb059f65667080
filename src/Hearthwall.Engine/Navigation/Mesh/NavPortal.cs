namespace Hearthwall.Engine.Navigation;

/// <summary>An opening from one cell into the next, with its ends as seen on the way out.</summary>
internal readonly record struct NavPortal(NavPoint Right, NavPoint Left, NavCell To);
