namespace Hearthwall.Engine.Physics;

/// <summary>
/// Whether a body is a trigger, and whether its entity hears of triggers. A listening trigger hears of solids, and a
/// listener that hears of triggers hears of the triggers; each kind is filed apart, so a search finds only its own.
/// </summary>
internal readonly record struct BodyKind(bool IsTrigger, bool HearsTriggers)
{
    public bool Hears(BodyKind other) => other.IsTrigger ? HearsTriggers : IsTrigger;
}
