namespace Hearthwall.Engine.Interface;

/// <summary>An on-off switch that a click turns over.</summary>
public sealed class Toggle : PointerTarget
{
    /// <summary>Raised on every change, by the player or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised with the name of a trigger, for whatever animates the toggle's face.</summary>
    public event Action<string>? Triggered;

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

    public void SetTrigger(string name) => Triggered?.Invoke(name);

    internal override void OnClick() => IsOn = !IsOn;
}
