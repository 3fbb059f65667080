namespace Hearthwall.Game;

/// <summary>Running out, and growing back.</summary>
public sealed partial class ResPoint
{
    private const int FramesToAwaitCheck = 5;

    public bool isSleeping;
    public float sleepTimer;

    /// <summary>The latest finished check found the spot free.</summary>
    public bool isCheckRenewOK;

    public float renewTime =>
        data.renewTime / (1 + (0.3f * Game.GetPermanentUpgradeLevel(UpgradeType.ResRenewSpeed30Permanent)));

    public void CheckStorage()
    {
        if (remainingStorage <= 0)
        {
            OnExhaust(0);
        }
        else if (collectedCnt < 0)
        {
            var waited = -collectedCnt;
            collectedCnt = maxStorage;
            OnExhaust(waited);
        }
    }

    public void OnExhaust(float secondsWaited)
    {
        foreach (var collector in collectors.ToArray())
        {
            collector.RefindResPoint();
        }

        if (data.isRenewable)
        {
            SetSleep(true);
            StartRoutine(WaitRenew(secondsWaited));
        }
        else
        {
            Entity.Destroy();
        }
    }

    public void SetSleep(bool isSleep)
    {
        isSleeping = isSleep;
        foreach (var renderer in Entity.GetInChildren<Renderer>())
        {
            renderer.Enabled = !isSleep;
        }

        Get<CapsuleCollider>()?.Enabled = !isSleep;
        Get<NavObstacle>()?.Enabled = !isSleep;
    }

    /// <summary>
    /// The check of the spot outlasts the few frames given to it, so each wait is judged by the check that ended
    /// the one before, and a first renewal takes two waits.
    /// </summary>
    public IEnumerator<Wait> WaitRenew(float secondsWaited)
    {
        do
        {
            var wait = renewTime * Rand.Range(0.9f, 1.1f);
            for (sleepTimer = secondsWaited; sleepTimer < wait; sleepTimer += Clock.Delta)
            {
                yield return Wait.Frame;
            }

            CheckSpot();
            yield return Wait.Frames(FramesToAwaitCheck);
            secondsWaited = 0;
        }
        while (!isCheckRenewOK);

        Renew();
    }

    private void CheckSpot()
    {
        // A point restored from its record has lost its kind's margin, and a wider one would never find room.
        var spot = Entity.GetOrAdd<GenedItem>();
        spot.clearRange = data.clearRange;
        spot.CheckSelf(GenedItem.Renewal);
    }

    private void Renew()
    {
        SetSleep(false);
        collectedCnt = 0;
        Get<SfxController>()?.Play(SfxType.ResRenew, true);
        Bounce();
        OfferToIdleWorkers();
    }
}
