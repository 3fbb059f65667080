namespace Hearthwall.Engine.Animation;

/// <summary>Mixes clips into one transform for each piece of a model, reusing its buffers.</summary>
public sealed class Poser(Model model)
{
    private readonly PiecePose[] pieces = [.. model.Pieces.Select(_ => PiecePose.Rest)];
    private readonly Matrix4x4[] transforms = [.. model.Pieces.Select(_ => Matrix4x4.Identity)];
    private PiecePose whole = PiecePose.Rest;

    public Model Model { get; } = model;

    /// <summary>Mixes in a share of the clip's pose at a point between 0 and 1.</summary>
    public void Mix(AnimationClip clip, float at, float share)
    {
        foreach (var track in clip.Tracks)
        {
            if (track.Piece == Track.WholeModel)
            {
                whole.Add(track.Channel, track.Sample(at), share);
            }
            else if (Model.IndexOf(track.Piece) is >= 0 and var index)
            {
                pieces[index].Add(track.Channel, track.Sample(at), share);
            }
        }
    }

    /// <summary>The transforms of what has been mixed; the next mix starts from rest.</summary>
    public Matrix4x4[] Finish()
    {
        var root = whole.About(Vector3.Zero);
        whole = PiecePose.Rest;

        // A model lists each piece after its parent.
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = Model.Pieces[i];
            transforms[i] = pieces[i].About(piece.Pivot) * (piece.Parent < 0 ? root : transforms[piece.Parent]);
            pieces[i] = PiecePose.Rest;
        }

        return transforms;
    }
}
