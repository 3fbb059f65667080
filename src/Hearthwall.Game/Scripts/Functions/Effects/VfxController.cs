namespace Hearthwall.Game;

/// <summary>Lets an effect follow an object, and stops and removes it when its time is up.</summary>
public sealed class VfxController : Component
{
    /// <summary>Long enough for the last particles to die.</summary>
    private const float LingerSeconds = 5;

    public bool isAutoDestroy;
    public float duration;
    /// <summary>What the effect keeps up with. Without one it has nothing to do from frame to frame.</summary>
    public Entity? target
    {
        get;
        set
        {
            field = value;
            Ticking = value is not null;
        }
    }

    protected override void OnStart()
    {
        if (isAutoDestroy)
        {
            StartRoutine(DelayDestroy());
        }
    }

    protected override void OnUpdate()
    {
        if (target.Exists())
        {
            Position = target.Position;
        }
        else
        {
            Ticking = false;
        }
    }

    private IEnumerator<Wait> DelayDestroy()
    {
        yield return Wait.Seconds(duration);
        Get<ParticleEmitter>()?.Stop();
        yield return Wait.Seconds(LingerSeconds);
        Entity.Destroy();
    }
}
