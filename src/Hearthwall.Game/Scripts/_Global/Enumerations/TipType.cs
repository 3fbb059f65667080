/*
 * Selects the message passed to TipManager.ShowTip. NoMoney is zero, so an unset value of this
 * type means that tip, not the absence of one.
 */
namespace Hearthwall.Game;

/// <summary>The short messages that can be shown to the player.</summary>
public enum TipType
{
    NoMoney = 0,
    EnemyIncoming = 1,
    AutoAlert = 2,
    GameFail = 3,
    GameWin = 4,
    EnemyIncomingSoon = 5,
    NoProduceSite = 6,
    AutoSave = 7,
    AdminKeyActive = 8,
    GenData = 9,
    VideoError = 10,
    VideoLoading = 11,
    RewardGet = 12,
    AntiAddictionFail = 13,
    NetworkFail = 14,
    SaveFailed = 15,
    SaveRestored = 16,
    SavePartlyLost = 17,
    LevelSavePartlyLost = 18,
    SaveLost = 19,
}
