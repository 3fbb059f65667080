namespace Hearthwall.Engine.Input;

/// <summary>Which of up to 128 buttons are held, and which went down or up in this frame.</summary>
internal struct ButtonStates
{
    private UInt128 held;
    private UInt128 wentDown;
    private UInt128 wentUp;

    public readonly bool AnyChanged => (wentDown | wentUp) != 0;

    public readonly bool IsHeld(int button) => (held & Bit(button)) != 0;

    public readonly bool WentDown(int button) => (wentDown & Bit(button)) != 0;

    public readonly bool WentUp(int button) => (wentUp & Bit(button)) != 0;

    public void BeginFrame() => wentDown = wentUp = 0;

    /// <summary>Applies a change, unless it is a press that would hide an earlier change of this frame.</summary>
    public bool TrySet(int button, bool isDown)
    {
        if (isDown == IsHeld(button))
        {
            return true;
        }

        if (isDown && WentUp(button))
        {
            return false;
        }

        held ^= Bit(button);
        (isDown ? ref wentDown : ref wentUp) |= Bit(button);
        return true;
    }

    private static UInt128 Bit(int button) => UInt128.One << button;
}
