/*
 * Runs the lobby's frames and answers which difficulties are finished, which LevelEnd records on a
 * win. The first UpdateLobby loads the save and reports progress, and the second refreshes the
 * resource bar.
 */
namespace Hearthwall.Game;

/// <summary>The lobby, and the player's progress through the difficulties.</summary>
public sealed partial class GameManager
{
    public const int HighestDifficultyID = 100;

    private const int DifficultiesReported = 20;

    public Dictionary<int, bool> isDifficultyFinished = [];
    public bool isFirstFrameInLobby = true;
    public bool isSecondFrameInLobby;
    public bool isShowNewDifficultyGO;
    public bool isShowNewPermanentUpgradeGO;

    public bool isFirstGame =>
        GetRes(ResType.GloryOutside) == 0 && !IsDifficultyFinished(0) && !SaveManager.Instance.isLevelSaveExist;

    /// <summary>
    /// A difficulty without an entry counts as unfinished.
    /// </summary>
    public bool IsDifficultyFinished(int difficultyID) => isDifficultyFinished.GetValueOrDefault(difficultyID);

    private void UpdateLobby()
    {
        // Checked before the first-frame block, so the flag set there waits for the next frame.
        if (isSecondFrameInLobby)
        {
            isSecondFrameInLobby = false;
            RefreshResUI(ResType.None);
        }

        if (isFirstFrameInLobby)
        {
            isFirstFrameInLobby = false;
            isSecondFrameInLobby = true;
            SaveManager.Instance.Load();
            // Must follow the load. It keeps the upgrade notification off until the Glory changes.
            gloryOutsideLastTime = GetRes(ResType.GloryOutside);
            ReportProgress();
        }

        if (IsDifficultyFinished(0) && !IsDifficultyFinished(1))
        {
            ShowOnce(Hud.newDifficultyGO, ref isShowNewDifficultyGO);
            ShowOnce(Hud.newPermanentUpgradeGO, ref isShowNewPermanentUpgradeGO);
        }
    }

    private static void ShowOnce(Entity hint, ref bool wasShown)
    {
        if (!wasShown)
        {
            wasShown = true;
            hint.SetActive(true);
        }
    }

    private void ReportProgress()
    {
        // Counts the unbroken run from difficulty 0. With 0, 1 and 2 finished it is 3 and 2 is
        // reported; with none, -1; with all 20, nothing.
        var firstOpen = Enumerable.Range(0, DifficultiesReported).TakeWhile(IsDifficultyFinished).Count();
        if (firstOpen < DifficultiesReported)
        {
            DBManager.SetLevel(firstOpen - 1);
        }
    }
}
