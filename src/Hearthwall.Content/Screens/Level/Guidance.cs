namespace Hearthwall.Content.Screens;

/// <summary>
/// Chooses the line above the hand: it explains the tool in use and, in a first level, suggests what to do next.
/// </summary>
internal static class Guidance
{
    private const float StandstillSpeed = 0.1f;

    /// <summary>How far the view may stray from the town before the player is told how to bring it back.</summary>
    private const float StrayDistance = 24;

    private static GameManager Game => GameManager.Instance;

    public static string For(HandCardArea hand, CanvasController controller) => controller switch
    {
        _ when Camera.Main is null || HandCard.GetDrag() is not null => "",
        { virtualAdGO.ActiveSelf: true } => "",
        _ when Clock.Scale == 0 && Game.isNowPause => "已暂停，按空格键继续",
        _ when hand.cards is [{ cardData.card_type: CardType.Settler }] => "",
        _ when HandCard.GetFocus() is { IsBuilding: true } card => card.cardData.description,
        { isCollectCircleExit: true, collectCircleDetector.isCollect: true } => "按住并划过资源点，允许工人采集",
        { isCollectCircleExit: true } => "按住并划过资源点，禁止工人采集",
        { isBuyLandMode: true } => "点击云上的价签购买土地，越远矿藏越丰富",
        _ when Game.gameSpeed < StandstillSpeed => "时间已停住，再点右上角的 x0 继续",
        _ when hand.cards is [{ IsBuilding: true }, ..] => "把卡牌拖到空地上即可建造",
        _ => Game.currentDifficultyID == 0 ? FirstSteps(hand) : "",
    };

    private static string FirstSteps(HandCardArea hand)
    {
        if (Game.firstTownCenter.OrNull() is not { } town || hand.handCardAreaState != HandCardAreaState.Unit)
        {
            return "";
        }

        // A wave draws the view out to where it gathers and leaves it there.
        if (Game.invadeWaveCnt <= 2 && Vector3.Distance(CameraMover.Instance.cameraPos, town.Position) > StrayDistance)
        {
            return Game.isMobile ? "单指拖动可移动视角，双指缩放" : "按 WASD 移动视角，滚轮缩放";
        }

        return Game switch
        {
            { invadeWaveCnt: > 1 } or { isInvading: true } => "",
            { nowPop: 0 } => "点击城镇中心，招募第一位工人",
            { nowPop: < 3 } => "把英雄的卡牌拖到浆果丛上采集食物，再多招几位工人",
            _ => HasDefence() ? "" : "敌人快来了：在「军事建筑」里造一座箭塔",
        };
    }

    private static bool HasDefence()
    {
        foreach (var (unit, _) in Game.units)
        {
            if (unit.cardData is { isMilitaryBuilding: true })
            {
                return true;
            }
        }

        return false;
    }
}
