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
            SaveManager.Instance.SaveLevel();
            TipManager.Instance.ShowTip(TipType.AutoSave, 1);
        }

        if (isAdminKeyActive)
        {
            ReadWorldKeys();
            ReadOutcomeKeys();
        }
    }
}
