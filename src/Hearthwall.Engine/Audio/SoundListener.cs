namespace Hearthwall.Engine.Audio;

/// <summary>The place from which positioned sounds are heard.</summary>
public sealed class SoundListener : Component
{
    internal static SoundListener? Active { get; private set; }

    protected override void OnEnable() => Active = this;

    protected override void OnDisable()
    {
        if (Active == this)
        {
            Active = null;
        }
    }
}
