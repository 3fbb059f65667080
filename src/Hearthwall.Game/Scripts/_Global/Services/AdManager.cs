namespace Hearthwall.Game;

/// <summary>Where the panels ask for a rewarded video.</summary>
public sealed class AdManager : Component
{
    public static AdManager Instance { get; private set; } = null!;

    public void GetAndPlayAd(string rewardName) => AdProvider.Instance.GetAndPlayAd(rewardName);

    protected override void OnWake() => Instance = this;
}
