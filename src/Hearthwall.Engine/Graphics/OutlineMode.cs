namespace Hearthwall.Engine.Graphics;

/// <summary>Which parts of a model an outline is drawn round.</summary>
public enum OutlineMode
{
    /// <summary>Whatever stands in front of the model hides its outline too.</summary>
    VisibleOnly,
}
