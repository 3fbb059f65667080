namespace Hearthwall.Engine.Graphics;

/// <summary>How much of a model a portrait shows.</summary>
public enum PortraitFraming
{
    Whole,

    /// <summary>Head and shoulders.</summary>
    Bust,
}
