/*
 * Holds the volume, quality and frame rate settings and applies the latter two. Both property
 * setters store the value and go through OnQualitySettingsChanged, while WatchFrameRate suggests
 * lower quality when the game runs slowly.
 */
namespace Hearthwall.Game;

/// <summary>The player's settings, and the hint that suggests lowering them.</summary>
public sealed partial class GameManager
{
    private const int LowQualityLevel = 1;
    private const int HighQualityLevel = 2;
    private const int DesktopQualityLevel = 3;
    private const int LowFrameRate = 30;
    private const int HighFrameRate = 60;

    public float musicVolume = 1;
    public float sfxVolume = 1;
    /// <summary>
    /// Backing fields of the properties below. Writing them directly changes nothing visible until
    /// OnQualitySettingsChanged runs.
    /// </summary>
    public bool isHighGraphicQualityIns = true;
    public bool isHighFrameRateIns = true;

    /// <summary>Real seconds for which the frame rate has stayed low.</summary>
    public float lowFrameTimer;

    public bool isHighGraphicQuality
    {
        get => isHighGraphicQualityIns;
        set
        {
            isHighGraphicQualityIns = value;
            OnQualitySettingsChanged();
        }
    }

    public bool isHighFrameRate
    {
        get => isHighFrameRateIns;
        set
        {
            isHighFrameRateIns = value;
            OnQualitySettingsChanged();
        }
    }

    public void OnQualitySettingsChanged()
    {
        ApplyGraphicQuality();
        // Applies on every platform, whereas ApplyGraphicQuality returns early off mobile.
        App.TargetFrameRate = isHighFrameRate ? HighFrameRate : LowFrameRate;
    }

    /// <summary>Only phones trade looks for speed. Each scene needs it anew, having its own camera and fog.</summary>
    public void ApplyGraphicQuality()
    {
        if (!isMobile)
        {
            return;
        }

        Quality.Level = isHighGraphicQuality ? HighQualityLevel : LowQualityLevel;
        (Camera.Main ?? mainCamera.OrNull())?.PostProcessing = isHighGraphicQuality;
        // The two fogs take turns: high quality keeps FogPlane and hides the simple plane, low
        // quality does the reverse.
        FogPlane.SetDestroy(!isHighGraphicQuality);
        sceneController?.simpleFogPlane?.SetActive(!isHighGraphicQuality);
    }

    private void WatchFrameRate()
    {
        // Skips the first second of a scene, and low quality, where there is nothing left to
        // lower.
        if (sceneController is not { thisSceneTimer: > 1 } || !isHighGraphicQuality || !FPSUI.Instance.Exists())
        {
            return;
        }

        var isSlow = FPSUI.Instance.fpsCounter.GetAverageFps(FPSCounter.Frequency) < LowFrameRate;
        // One good reading starts the count again: 0.9 slow seconds followed by an average of 30
        // give 0. Real time keeps game speed out of it.
        lowFrameTimer = isSlow ? lowFrameTimer + Clock.RealDelta : 0;
        if (lowFrameTimer > 1 && canvasController is { } canvas)
        {
            canvas.lowFrameGO?.SetActive(true);
            // The second hint is switched on only while its parent is active.
            if (canvas.lowFrameGO2 is { Parent.ActiveSelf: true } secondHint)
            {
                secondHint.SetActive(true);
            }
        }
    }
}
