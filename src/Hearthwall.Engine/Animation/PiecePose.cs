namespace Hearthwall.Engine.Animation;

/// <summary>How far one piece is from rest: an offset, and a turn in degrees and a scale about its pivot.</summary>
internal record struct PiecePose(Vector3 Move, Vector3 Turn, Vector3 Scale)
{
    public static PiecePose Rest => new(Vector3.Zero, Vector3.Zero, Vector3.One);

    /// <summary>Adds a share of a channel's departure from rest; shares that sum to one blend two clips.</summary>
    public void Add(Channel channel, Vector3 value, float share)
    {
        switch (channel)
        {
            case Channel.Move:
                Move += value * share;
                break;
            case Channel.Turn:
                Turn += new Vector3(Shortest(value.X), Shortest(value.Y), Shortest(value.Z)) * share;
                break;
            case Channel.Scale:
                Scale += (value - Vector3.One) * share;
                break;
        }
    }

    public readonly Matrix4x4 About(Vector3 pivot) =>
        Matrix4x4.CreateTranslation(-pivot)
        * Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.Euler(Turn))
        * Matrix4x4.CreateTranslation(pivot + Move);

    /// <summary>Fading out of a whirl must not unwind all its turns.</summary>
    private static float Shortest(float degrees) => MathF.IEEERemainder(degrees, 360);
}
