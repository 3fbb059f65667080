/*
 * Turns a line's placement options into one matrix per copy. Read builds the transform that the
 * copies share, then combines it with each step, ring turn and reflection, so "repeat 2 ring 3
 * mirror x" gives 12 matrices and a line without these options gives one. Looking an option up
 * also marks it as read, which RejectUnreadWords relies on afterwards.
 */
namespace Hearthwall.Engine.Graphics;

/// <summary>Reads the options that say where a shape, group or included model goes, and how many copies it has.</summary>
internal static class CopyPlacement
{
    /// <summary>One transform for each copy. <paramref name="centre"/> is the point that "mid" places.</summary>
    public static List<Matrix4x4> Read(ModelLine line, Vector3 centre)
    {
        var scale = line.Word("scale") is { } word ? line.Size(word) : Vector3.One;
        var middle = line.Point("mid");
        // Row vectors meet the leftmost matrix first: recentre, scale, turn, then place. With
        // "mid" present "at" is not looked up, so a line with both is rejected for an unread word.
        var first = Matrix4x4.CreateTranslation(middle is null ? Vector3.Zero : -centre)
            * Matrix4x4.CreateScale(scale)
            * ReadTurn(line)
            * Matrix4x4.CreateTranslation(middle ?? line.Point("at") ?? Vector3.Zero);

        var step = line.Point("step") ?? Vector3.Zero;
        var ring = line.Count("ring", 1);
        // The ring turns about the Y axis through the origin, after the step is added, so stepped
        // copies swing round with it.
        return
        [
            .. from repeat in Enumerable.Range(0, line.Count("repeat", 1))
            from turn in Enumerable.Range(0, ring)
            from reflection in ReadReflections(line)
            select first
                * Matrix4x4.CreateTranslation(step * repeat)
                * Matrix4x4.CreateRotationY(MathF.Tau * turn / ring)
                * Matrix4x4.CreateScale(reflection),
        ];
    }

    private static Matrix4x4 ReadTurn(ModelLine line)
    {
        var degrees = line.Word("turn") is { } word ? line.Numbers(word, 1, 3) : [0];
        var angles = degrees switch
        {
            [var y] => new Vector3(0, y, 0),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw line.Error("'turn' needs one or three angles"),
        };
        return Matrix4x4.CreateFromQuaternion(Rotations.Euler(angles));
    }

    private static Vector3[] ReadReflections(ModelLine line)
    {
        Vector3 same = Vector3.One, acrossX = new(-1, 1, 1), acrossZ = new(1, 1, -1);
        // "mirror" keeps the original beside its reflections; "flip" gives the reflection alone.
        return (line.Word("mirror"), line.Word("flip")) switch
        {
            (null, null) => [same],
            ("x", null) => [same, acrossX],
            ("z", null) => [same, acrossZ],
            ("xz", null) => [same, acrossX, acrossZ, acrossX * acrossZ],
            (null, "x") => [acrossX],
            (null, "z") => [acrossZ],
            _ => throw line.Error("expected one of 'mirror x|z|xz' and 'flip x|z'"),
        };
    }
}
