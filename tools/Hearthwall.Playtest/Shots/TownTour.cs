/*
 * Plays the opening of one level and photographs it as the town grows. Walk founds the town, Grow
 * adds buildings and workers, and the Show methods then use that same town for cards, selections,
 * land tools and the first wave. Each step relies on what the earlier ones left behind, and the
 * view is brought back to the square at the usual zoom between them, because later clicks and
 * drags are aimed through the camera.
 */
using Hearthwall.Playtest.Driving;
using static Hearthwall.Playtest.Shots.TourSteps;

namespace Hearthwall.Playtest.Shots;

/// <summary>A level's first minutes: the settler, the first buildings, the pointer's tools and the first wave.</summary>
internal static class TownTour
{
    private const float UsualZoom = 20;

    /// <summary>
    /// Wishes only, counted from the town square; ClearingNear moves each to the nearest free
    /// place. They stay within 18 of the square on both axes, which is as far as that search looks.
    /// </summary>
    private static readonly (BuildingType Kind, Vector3 Wish)[] FirstBuildings =
    [
        (BuildingType.House5, Near(0, 16)),
        (BuildingType.WoodWorkshop, Near(16, 0)),
        (BuildingType.WoodTower, Near(-16, 8)),
        (BuildingType.WoodTower, Near(4, -15)),
    ];

    public static void Walk(Studio studio)
    {
        var run = studio.Start(seed: 4);
        run.EnterLevel();
        studio.Take("first-frame");
        run.FoundTown();
        run.Wait(2);
        studio.Take("founded");

        Grow(run);
        studio.Take("young");
        studio.Aim(Shortcuts.TownSquare, CameraMover.Instance.zoomSizeTargetMin);
        studio.Take("nearest-zoom");
        studio.Aim(Shortcuts.TownSquare, CameraMover.Instance.zoomSizeTargetMax);
        studio.Take("farthest-zoom");
        studio.Aim(Shortcuts.TownSquare, UsualZoom);

        ShowCards(studio, run);
        ShowSelections(studio, run);
        ShowLandTools(studio, run);
        ShowFirstWave(studio, run);
    }

    private static void Grow(GameRun run)
    {
        run.GiveGoods(12);
        foreach (var (kind, wish) in FirstBuildings)
        {
            // The clearing is looked for just before each building is raised, so the search takes
            // account of the ones already standing.
            run.Raise(kind, run.ClearingNear(wish), 180);
        }

        for (var worker = 0; worker < 5; worker++)
        {
            run.Grant(run.Town, UpgradeType.BuyWorker);
        }

        // Gives the new workers time to spread out and start work before the town is photographed
        // as young.
        run.Wait(40);
    }

    private static void ShowCards(Studio studio, GameRun run)
    {
        var hands = run.Hands;
        hands.HoldCardOver(HandCard.Get(run.Hero.card.uid)!, Near(-16, -6));
        studio.Take("dragging-a-unit-card");
        hands.Up();
        // Aim also clears the camera's target, so the view rests on the square whatever the
        // dropped card did.
        studio.Aim(Shortcuts.TownSquare, UsualZoom);

        run.GiveGoods(20);
        var house = run.DrawCard(BuildingType.House5);
        hands.MoveTo(house.card_transform.ScreenCenter);
        studio.Take("building-cards");
        // This spot comes from ClearingNear, so the preview is legal; the next one is a fixed
        // point close to the square, where the house is refused.
        hands.HoldCardOver(house, run.ClearingNear(Near(-8, 18)));
        studio.Take("legal-preview");
        hands.AimAt(Near(-3, -3));
        studio.Take("refused-preview");
        // The right click comes while the card is still held; letting go first would be a drop
        // over the refused spot.
        hands.RightClick();
        hands.Up();
        hands.Press("UnitCardsButton");
    }

    private static void ShowSelections(Studio studio, GameRun run)
    {
        run.Select(run.Town);
        studio.Take("selected-building");
        // Picks the wood point closest to a place beside the town, so that it is likely to be in
        // view for the click. The level must have at least one, as MinBy gives null for none.
        var point = run.Game.resPointsToCollect.Where(point => point.resType == ResType.Wood)
            .MinBy(point => Vector3.Distance(point.Position, Near(-8, 8)))!;
        run.Hands.Click(Hands.ScreenPointOf(point.Position + Vector3.UnitY));
        run.WaitUntil(() => run.Hud.showingInfoResPoint is not null, 1);
        studio.Take("selected-resource-point");
        run.Hands.RightClick();
        studio.Aim(Shortcuts.TownSquare, UsualZoom);
    }

    private static void ShowLandTools(Studio studio, GameRun run)
    {
        var hands = run.Hands;
        hands.Press("CollectToolButton");
        // The circle follows the pointer, so the pointer is moved over the land before the
        // picture.
        hands.MoveTo(Hands.ScreenPointOf(Near(12, -12)));
        studio.Take("collect-circle");
        hands.Press("CloseCollectToolButton");

        hands.Press("BuyLandButton");
        run.Wait(1);
        studio.Take("buy-land");
        hands.Press("BuyLandButton");
        studio.Aim(Shortcuts.TownSquare, UsualZoom);
    }

    private static void ShowFirstWave(Studio studio, GameRun run)
    {
        // Waits for the countdown to fall below 9, when the place of the coming attack is worth
        // showing.
        run.WaitUntil(() => run.Game.invadeResTime < 9, 600);
        studio.Aim(run.Game.nextInvadeShowPos, UsualZoom);
        studio.Take("wave-warning");
        // Waits until some enemy's health bar is heading below 60 percent, so the film shows real
        // fighting. A match also proves the list is not empty, which the index 0 below depends on.
        run.WaitUntil(() => run.Game.invadeEnemy.Exists(enemy => enemy.unitCanvasCon is { healthValueTarget: < 0.6f }), 60);
        studio.Aim(run.Game.invadeEnemy[0].Position, UsualZoom);
        studio.Film("first-wave");

        var tower = run.Units.First(unit => unit.buildingType == BuildingType.WoodTower);
        // The damage is written in directly instead of waiting for the enemy to deal it: a tower
        // with 200 health gets 160, leaving it close to collapse.
        tower.thisBattle.getDamageSum = tower.thisBattle.maxHP * 0.8f;
        studio.Take("about-to-fall");
    }
}
