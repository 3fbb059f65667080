namespace Hearthwall.Game;

/// <summary>Bursts icons from a point of the screen and flies them along a curve to their counter.</summary>
public sealed class CollectController : Component
{
    private const int Swerve = 300;
    private const float BurstRadius = 200;

    public static CollectController Instance { get; private set; } = null!;

    /// <summary>Calls <paramref name="onFinish"/> as each icon arrives, and once more at the end.</summary>
    public void ShowCollectEffect(
        Template template, Vector3 start, Vector3 target, Entity parent, int siblingIndex, int num, Action? onFinish)
    {
        var flight = new TweenSequence { Easing = Ease.OutSine, IsRealTime = true, Completed = onFinish };
        var swerve = Rand.Range(-Swerve, Swerve);
        var control = start + new Vector3(swerve, swerve, 0) * Canvas.Scale;
        for (var i = 0; i < num; i++)
        {
            var icon = template.Instantiate(parent);
            icon.SetActive(true);
            if (siblingIndex != -1)
            {
                icon.SiblingIndex = siblingIndex;
            }

            icon.Position = start;
            icon.LocalScale /= 2;
            var burstTime = Rand.Range(0.4f, 0.6f);
            flight.Insert(0, new PathTween(icon, burstTime, start + Rand.InsideUnitSphere() * BurstRadius * Canvas.Scale));
            flight.Insert(burstTime, icon.DOBezier(Arrive, start, control, target, Rand.Range(0.8f, 1.2f))!);

            void Arrive()
            {
                icon.Destroy();
                onFinish?.Invoke();
            }
        }
    }

    protected override void OnWake() => Instance = this;
}
