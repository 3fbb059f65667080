namespace Hearthwall.Game;

/// <summary>The marker on the ground that shows where the next wave will come from.</summary>
public sealed class NextInvadeTip : Component
{
    /// <summary>The caption shown while the marker faces against the view.</summary>
    public Entity textGO = null!;

    /// <summary>The caption shown while the marker faces along the view.</summary>
    public Entity textGO2 = null!;

    public static NextInvadeTip? Instance { get; set; }

    protected override void OnWake() => Instance = this;
}
