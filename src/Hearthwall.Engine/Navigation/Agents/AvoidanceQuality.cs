namespace Hearthwall.Engine.Navigation;

/// <summary>Whether an agent steps aside for other agents.</summary>
public enum AvoidanceQuality
{
    None,
    Low,
}
