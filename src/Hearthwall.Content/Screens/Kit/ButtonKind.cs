namespace Hearthwall.Content.Screens;

/// <summary>How much a button asks to be pressed. A screen has one primary action.</summary>
public enum ButtonKind
{
    Plain,
    Primary,
    Accent,
    Danger,
}
