namespace Hearthwall.Game;

/// <summary>Shrinks an element to fit a screen narrower than the one it was designed for.</summary>
public sealed class RatioLock : Component
{
    public float expectRatio = 16f / 9;
    public Vector3 oriScl;

    protected override void OnWake() => oriScl = Entity.LocalScale;

    protected override void OnEnable()
    {
        var room = Entity.Parent!.Require<Frame>().Size;
        var ratio = room.X / room.Y;
        if (ratio < expectRatio)
        {
            Entity.LocalScale = oriScl * (ratio / expectRatio);
        }
    }
}
