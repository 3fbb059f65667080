/*
 * Carries settings both ways between the controls and the game's fields. Set fills the controls
 * from the game, and the change handlers write the controls back. The handlers are connected only
 * after DelayListen has waited and called Set once. Opening the panel fills the controls again,
 * and closing it saves.
 */
namespace Hearthwall.Game;

/// <summary>The settings: two volumes and two switches. Changes apply at once and are saved on closing.</summary>
public sealed class SettingPanel : Component
{
    /// <summary>Long enough for the saved settings to be loaded, so the controls do not overwrite them.</summary>
    private const int LoadFrames = 3;

    public Entity realPart = null!;
    public Slider musicVolumeSlider = null!;
    public Slider sfxVolumeSlider = null!;
    public Toggle highGraphicQualityToggle = null!;
    public Toggle highFrameRateToggle = null!;
    public Button logButton = null!;

    public static SettingPanel Instance { get; private set; } = null!;

    private static GameManager Game => GameManager.Instance;

    public void SetActive(bool isActive)
    {
        realPart.SetActive(isActive);
        Game.PlaySfx(SfxType.Popup);
        if (isActive)
        {
            Set();
        }
        else
        {
            SaveManager.Instance.Save();
        }
    }

    public void Set()
    {
        // Both are read first, because moving either slider writes both volumes back.
        (musicVolumeSlider.Value, sfxVolumeSlider.Value) = (Game.musicVolume, Game.sfxVolume);
        OnToggleChanged(highGraphicQualityToggle, Game.isHighGraphicQuality);
        OnToggleChanged(highFrameRateToggle, Game.isHighFrameRate);
    }

    public void OnSliderChanged()
    {
        // Either slider ends up here, and both volumes are written whichever one moved, so both
        // sliders must already hold valid values.
        Game.musicVolume = musicVolumeSlider.Value;
        Game.sfxVolume = sfxVolumeSlider.Value;
        MusicManager.Instance.SetVolume();
    }

    public void OnToggleChanged(Toggle toggle, bool newValue)
    {
        // The toggle itself tells which setting to write. Set also calls this method directly, to
        // bring a toggle's look in line with the stored value.
        if (toggle == highGraphicQualityToggle)
        {
            Game.isHighGraphicQuality = newValue;
        }
        else if (toggle == highFrameRateToggle)
        {
            Game.isHighFrameRate = newValue;
        }

        toggle.IsOn = newValue;
        var isPaused = Game.timeScaleTarget == 0;
        // The trigger depends on the pause as well as on the value: a time scale target of 0 swaps
        // the two, so a toggle that is on gets "Enabled" while time runs and "Disabled" while it
        // is paused.
        toggle.SetTrigger(newValue != isPaused ? "Enabled" : "Disabled");
    }

    public void OnLogButtonClick() => DebugConsole.Open();

    protected override void OnWake()
    {
        Instance = this;
        logButton.Clicked += OnLogButtonClick;
    }

    protected override void OnStart() => StartRoutine(DelayListen());

    private IEnumerator<Wait> DelayListen()
    {
        yield return Wait.Frames(LoadFrames);
        // The controls are filled before the handlers below are connected, so this first fill of
        // the sliders does not call OnSliderChanged.
        Set();
        musicVolumeSlider.Changed += _ => OnSliderChanged();
        sfxVolumeSlider.Changed += _ => OnSliderChanged();
        highGraphicQualityToggle.Changed += isOn => OnToggleChanged(highGraphicQualityToggle, isOn);
        highFrameRateToggle.Changed += isOn => OnToggleChanged(highFrameRateToggle, isOn);
    }
}
