namespace Hearthwall.Engine.Input;

/// <summary>Something the player did. Positions are screen pixels, y up.</summary>
public abstract record InputEvent
{
    /// <summary>Takes effect in this frame, or answers false to wait for the next.</summary>
    internal abstract bool TryApply();

    public sealed record KeyChanged(Key Key, bool IsDown) : InputEvent
    {
        internal override bool TryApply() => Keyboard.TrySet(Key, IsDown);
    }

    public sealed record MouseMoved(Vector2 Position) : InputEvent
    {
        internal override bool TryApply() => Mouse.TryMove(Position);
    }

    public sealed record ButtonChanged(MouseButton Button, bool IsDown) : InputEvent
    {
        internal override bool TryApply() => Mouse.TrySet(Button, IsDown);
    }

    public sealed record WheelTurned(float Notches) : InputEvent
    {
        internal override bool TryApply()
        {
            Mouse.Turn(Notches);
            return true;
        }
    }

    public sealed record TouchChanged(int FingerId, TouchPhase Phase, Vector2 Position) : InputEvent
    {
        internal override bool TryApply() => Touches.TryApply(FingerId, Phase, Position);
    }
}
