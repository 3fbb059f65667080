namespace Hearthwall.Engine.Tweening;

/// <summary>Curves that map elapsed share to progress, both from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2);
}
