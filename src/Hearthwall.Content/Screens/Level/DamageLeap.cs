namespace Hearthwall.Content.Screens;

/// <summary>
/// A damage number pops up, rises, fades, and reports the end of its animation. It makes way for a later number in the
/// same place, so that a crowd shows a few numbers that can be read and not a heap.
/// </summary>
internal sealed class DamageLeap : Widget
{
    private const float Duration = 0.65f;
    private const float StartHeight = 30;
    private const float Rise = 22;

    /// <summary>How far apart two numbers must start, in design units, never to touch.</summary>
    private static readonly Vector2 Room = new(44, 46);

    private static List<DamageLeap> showing = [];

    private float age;
    private bool hasPlace;

    // It stays unseen until it has a place.
    protected override void OnWake() => Frame.Opacity = 0;

    protected override void OnStart()
    {
        // The pure red of the player's own wounds is too dark for a dark edge.
        var number = Entity.Require<Label>();
        if (number.Color.G == 0)
        {
            number.OutlineColor = Theme.Cream;
        }
    }

    protected override void OnUpdate()
    {
        age += Clock.Delta;
        var left = Math.Max(1 - (age / Duration), 0);
        Frame.AnchoredPosition = new Vector2(0, StartHeight + (Rise * (1 - (left * left * left))));
        Frame.Opacity = Math.Min(left * 4, 1);
        Entity.LocalScale = new Vector3(1 + (0.35f * MathF.Pow(left, 8)));
        if (left == 0)
        {
            Entity.Require<Transporter>().OnDamageAnimationEnd();
        }
    }

    // Late, because the first blow also creates the victim's overhead canvas, which takes a frame to find its height.
    protected override void OnLateUpdate()
    {
        if (!hasPlace)
        {
            hasPlace = true;
            ClaimPlace();
        }
    }

    protected override void OnDestroy() => showing.Remove(this);

    private void ClaimPlace()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var canvas = Entity.Parent!.Require<WorldCanvas>();
        var room = Room * Canvas.Scale * canvas.ZoomScale(camera);
        var place = camera.WorldToScreen(canvas.Position);
        foreach (var other in showing)
        {
            var gap = Vector3.Abs(camera.WorldToScreen(other.Entity.Parent!.Position) - place);
            if (gap.X < room.X && gap.Y < room.Y)
            {
                (other.age, other.Frame.Opacity) = (Duration, 0);
            }
        }

        showing.Add(this);
    }
}
