namespace Hearthwall.Engine.Interface;

/// <summary>An on-off switch that a click turns over.</summary>
public sealed class Toggle : PointerTarget
{
    /// <summary>Raised on every change, by the player or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    internal override void OnClick() => IsOn = !IsOn;
}
