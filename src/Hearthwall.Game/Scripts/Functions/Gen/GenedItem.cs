namespace Hearthwall.Game;

/// <summary>
/// Decides after the fact whether a generated object may stay where it landed,
/// and whether the spot of a renewing resource point is free.
/// </summary>
public sealed class GenedItem : Component
{
    public const string Self = "Self";
    public const string Renewal = "ResPoint.WaitRenew";

    private const int ClosingFrames = 3;

    /// <summary>This object has lost an overlap in the current check.</summary>
    public bool isCollideWithOther;
    public bool isDecoration;

    /// <summary>Where two generated objects meet, the lower index stays.</summary>
    public float genIndex;
    public float clearRange = 1;
    public Entity? detector;

    /// <summary>Who asked for the current check.</summary>
    public string currentDelegator = "";

    /// <summary>It has lost its spot and is about to remove itself.</summary>
    public bool IsLosing => isCollideWithOther && currentDelegator == Self;

    /// <summary>A check that is over leaves no doubt: the object stays for good.</summary>
    public bool IsChecking => detector.Exists();

    /// <summary>Starts a check afresh, whatever earlier ones found.</summary>
    public void CheckSelf(string delegator)
    {
        StopRoutines();
        currentDelegator = delegator;
        isCollideWithOther = false;
        detector?.DestroyNow();
        GameTool.InstantiateGameObjectByPath(Prefabs.GenedItemDetector, Entity);
        StartRoutine(LateCheck(ClosingFrames));
    }

    internal void Lose()
    {
        isCollideWithOther = true;
        StartRoutine(LateCheck(ClosingFrames));
    }

    protected override void OnWake() => CheckSelf(Self);

    private IEnumerator<Wait> LateCheck(int frames)
    {
        yield return Wait.Seconds(GameManager.Instance.defaultFixedDeltaTime);
        yield return Wait.Frames(frames);
        detector?.Destroy();
        if (isDecoration)
        {
            Entity.Require<CapsuleCollider>().Enabled = false;
        }

        if (IsLosing)
        {
            Remove();
        }
        else if (currentDelegator == Renewal)
        {
            Entity.Require<ResPoint>().isCheckRenewOK = !isCollideWithOther;
        }
    }

    private void Remove()
    {
        GameManager.Instance.RemoveFromChunk(Entity);
        Entity.Destroy();
    }
}
