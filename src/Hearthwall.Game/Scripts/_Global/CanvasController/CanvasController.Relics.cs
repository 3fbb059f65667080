/*
 * Rebuilds the relic bar from Game.globalUpgrades, clearing the old icons first so that none
 * appears twice; only awards of nonzero level that are not resource awards get one, and level 1
 * shows no number while level 3 shows 3.
 */
namespace Hearthwall.Game;

/// <summary>The relic bar: the awards taken in this level.</summary>
public sealed partial class CanvasController
{
    public Entity relicsRoot = null!;

    public void RefreshRelicUI()
    {
        relicsRoot.DestroyChildren();
        foreach (var (type, level) in Game.globalUpgrades)
        {
            if (level != 0 && UpgradeData.Get(type) is { isAward: true, isResAward: false } award)
            {
                var relic = GameTool.InstantiateGameObjectByPath(Prefabs.Relic, relicsRoot).Require<Relic>();
                relic.icon.Picture = GetUpgradeIcon(award);
                relic.numText.Text = level == 1 ? "" : level.ToString();
                relic.upgradeData = award;
            }
        }
    }
}
