/*
 * Replaces just the alpha of an entity's graphic, or starts and stops its particle emitter; an
 * entity without that component is left alone, so callers need not check first.
 */
namespace Hearthwall.Game;

/// <summary>Dims or stills whatever an object happens to show.</summary>
public static class WidgetLooks
{
    public static void SetOpacity(this Entity widget, float alpha)
    {
        if (widget.Get<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }

    public static void SetParticlesPlaying(this Entity widget, bool isPlaying)
    {
        if (isPlaying)
        {
            widget.Get<ParticleEmitter>()?.Play();
        }
        else
        {
            widget.Get<ParticleEmitter>()?.Stop();
        }
    }
}
