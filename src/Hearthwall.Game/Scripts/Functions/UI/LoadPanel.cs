namespace Hearthwall.Game;

/// <summary>The cover under which scenes change: every scene opens covered, and is covered again before it ends.</summary>
public sealed class LoadPanel : Component
{
    public const float defaultFadeTime = 0.7f;

    private const int LevelSettleFrames = 6;

    /// <summary>A frame this long is a hitch, and would swallow much of a fade if it counted.</summary>
    private const float HitchTime = 0.2f;

    public Entity realPart = null!;
    public List<Entity> targets = [];
    public float alphaNow;
    public bool isFade;
    public int frameCnt;

    public static LoadPanel Instance { get; private set; } = null!;

    public void Set(bool isShow)
    {
        StopRoutines();
        Apply(isShow ? 1 : 0, isShow);
    }

    public void Fade(bool isShow)
    {
        StopRoutines();
        Apply(alphaNow, isShow);
        StartRoutine(FadeImp(isShow));
    }

    protected override void OnWake()
    {
        Instance = this;
        Set(true);
    }

    protected override void OnStart()
    {
        if (SceneController.Instance.sceneType is not (SceneType.Level or SceneType.Init))
        {
            Fade(false);
        }
    }

    protected override void OnUpdate()
    {
        frameCnt++;
        if (!isFade
            && SceneController.Instance.sceneType == SceneType.Level
            && frameCnt > LevelSettleFrames
            && !GameManager.Instance.isBuildingLoading)
        {
            isFade = true;
            Fade(false);
        }
    }

    private IEnumerator<Wait> FadeImp(bool isShow)
    {
        var start = alphaNow;
        yield return Wait.Frames(2);
        for (var timer = 0f; timer < defaultFadeTime;)
        {
            if (Clock.RealDelta < HitchTime)
            {
                timer += Clock.RealDelta;
                Apply(float.Lerp(start, isShow ? 1 : 0, Math.Min(timer / defaultFadeTime, 1)), isShow);
            }

            yield return Wait.Frame;
        }
    }

    private void Apply(float alpha, bool isCovering)
    {
        // A cover that is coming takes the pointer while still clear, so nothing beneath it can be pressed.
        alphaNow = alpha;
        realPart.SetActive(isCovering || alpha != 0);
        foreach (var target in targets)
        {
            target.OrNull()?.SetOpacity(alpha);
        }
    }
}
