namespace Hearthwall.Engine.Interface;

/// <summary>A widget that changes the look of its entity just before it is drawn.</summary>
internal interface ILookModifier
{
    void Modify(ref Look look);
}
