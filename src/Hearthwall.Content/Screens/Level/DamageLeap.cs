namespace Hearthwall.Content.Screens;

/// <summary>A damage number pops up, rises, fades, and reports the end of its animation.</summary>
internal sealed class DamageLeap : Widget
{
    private const float Duration = 0.8f;
    private const float Rise = 56;

    private float age;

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
        Frame.AnchoredPosition = new Vector2(0, Rise * (1 - (left * left * left)));
        Frame.Opacity = Math.Min(left * 3, 1);
        Entity.LocalScale = new Vector3(1 + (0.6f * MathF.Pow(left, 8)));
        if (left == 0)
        {
            Entity.Require<Transporter>().OnDamageAnimationEnd();
        }
    }
}
