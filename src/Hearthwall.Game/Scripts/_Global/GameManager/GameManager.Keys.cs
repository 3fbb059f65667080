namespace Hearthwall.Game;

/// <summary>The shortcut keys that are always at hand.</summary>
public sealed partial class GameManager
{
    private void ReadCommonKeys()
    {
        if (Keyboard.WentDown(Key.F4))
        {
            App.TargetFrameRate = 20;
        }

        if (Keyboard.WentDown(Key.F5) && sceneController?.simpleFogPlane is { } plainFog)
        {
            plainFog.SetActive(!plainFog.ActiveSelf);
        }

        if (Keyboard.WentDown(Key.F6))
        {
            FogPlane.SwitchDestroy();
        }

        CountDeveloperModeKeys();

        if (Keyboard.WentDown(Key.Space))
        {
            SetPause(!isNowPause);
        }
    }

    private void ReadLevelKeys()
    {
        if (Keyboard.WentDown(Key.F8) && !isLevelEnd)
        {
            // The tip says that the level is on the disk, so it goes there now rather than at some later save.
            SaveManager.Instance.SaveLevel();
            SaveManager.Instance.FlushAndTell();
        }

        if (isAdminKeyActive)
        {
            ReadWorldKeys();
            ReadOutcomeKeys();
        }
    }
}
