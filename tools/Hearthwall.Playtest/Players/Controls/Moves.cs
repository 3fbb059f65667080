using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Players;

/// <summary>
/// The things that a player does, each as the clicks and drags it takes. The game goes on meanwhile, so any of them
/// can be overtaken by events: it then answers false and leaves the screen as it is.
/// </summary>
public sealed class Moves(GameRun run)
{
    private const float DealSeconds = 0.4f;
    private const int MostSidesteps = 6;

    private static readonly Vector3 Beside = new(6, 0, -6);

    public Buttons Buttons { get; } = new(run);

    public View View { get; } = new(run);

    private CanvasController Hud => run.Hud;

    public bool FoundTown(UnitController settler) => Inspect(settler) && Buttons.Press("FoundTownButton");

    public bool Revive() => Buttons.PressInTurn("ReviveButton", "ConfirmReviveButton");

    public bool Build(BuildingType kind, Vector3 site)
    {
        var plan = CardDataVesk.Get(kind)!;
        var list = plan.isMilitaryBuilding ? HandCardAreaState.MilitaryBuilding
            : plan.isProduceBuilding ? HandCardAreaState.ProduceBuilding
            : HandCardAreaState.Building;
        var before = Town.Count(kind);
        var isPlayed = ShowCards(list) && View.Show(site) && Play(card => card.cardData == plan, () => site);
        return isPlayed && Town.Count(kind) > before;
    }

    /// <summary>Drags a unit's card to a point, or onto whatever is there by then.</summary>
    public bool Send(UnitController unit, Func<Vector3> target) =>
        ShowCards(HandCardAreaState.Unit) && View.Show(target()) && Play(card => card.thisUnit == unit, target);

    /// <summary>
    /// Presses an upgrade's price: that buys it, or orders the goods for it if they are not in store.
    /// </summary>
    public bool PressPrice(Offer offer)
    {
        if (!OpenUpgrades(offer.Owner) || !ShowTab(offer.Upgrade.upgradeLabelType))
        {
            return false;
        }

        var row = Hud.UpgradeSlotRoot.GetInChildren<UpgradeSlot>()
            .Where(slot => slot.Exists() && slot.nowUpgradePack.upgradeType == offer.Upgrade.upgradeType)
            .MinBy(slot => slot.nowUpgradePack.level);
        if (row is null)
        {
            return false;
        }

        Buttons.ScrollTo(row.Entity, Hud.UpgradeScrollRect);
        var isPressed = Buttons.Press(row.buyButton.Entity) || Buttons.Press(row.buyButton2.Entity);
        return Buttons.Press("CloseUpgradePanelButton") && isPressed;
    }

    public bool BuyLand(Vector3 chunk)
    {
        if (!Hud.isBuyLandMode && !Buttons.Press("BuyLandButton"))
        {
            return false;
        }

        // The sign itself covers its point, so the camera looks a little beside it.
        var sign = Hud.chunkCanvas
            .Select(offer => offer.Require<ChunkCanvasController>())
            .FirstOrDefault(offer => offer.chunkPos == chunk);
        var isPressed = sign is not null && View.Show(sign.Position + Beside) && Buttons.Press(sign.newPart!);
        return Buttons.Press("BuyLandButton") && isPressed;
    }

    /// <summary>Sets one of a resource's figures in the resource panel.</summary>
    public bool SetFigure(ResType resource, ResDetailNumType figure, int value)
    {
        if (!Buttons.PressInTurn("ResourcePanelButton", $"{resource}Node", $"Edit{figure}Button"))
        {
            return false;
        }

        var isTurning = true;
        while (isTurning && value - Hud.numModifyPanel.num is var gap and not 0)
        {
            // The figure stops at 0, so the largest step takes it there at once.
            var step = value == 0 || Math.Abs(gap) >= 100 ? 100 : Math.Abs(gap) >= 10 ? 10 : 1;
            isTurning = Buttons.Press($"{(gap > 0 ? "Add" : "Subtract")}{step}Button");
        }

        return Buttons.PressInTurn("ConfirmNumberButton", "CloseResourceDetailButton", "CloseResourcePanelButton");
    }

    private bool OpenUpgrades(UnitController owner) => owner == run.Game.permanentUpgradeSaver
        ? Buttons.Press("PermanentUpgradeButton")
        : Inspect(owner) && Buttons.Press("UpgradeButton");

    private bool ShowTab(UpgradeLabelType label) =>
        Hud.labelsNow.IndexOf(label) is var tab && (tab == 0 || Buttons.Press($"UpgradeTab{tab}"));

    /// <summary>Brings up a unit's panel: a building's by clicking it, anyone else's by clicking his card.</summary>
    private bool Inspect(UnitController unit)
    {
        if (Hud.showingInfoUnit == unit)
        {
            return true;
        }

        if (!unit.isBuilding)
        {
            return ShowCards(HandCardAreaState.Unit)
                && FindCard(card => card.thisUnit == unit) is { } own
                && Buttons.Press(own.Entity);
        }

        // A building that is still the pointer's selection does not answer a second click.
        var isFree = CursorManager.Instance.preSelectGO != unit.Entity || Buttons.Press("UnitCardsButton");
        if (isFree && View.Show(unit.Position) && unit.Exists() && View.PointOn(unit) is { } point)
        {
            Buttons.Click(point);
        }

        return Hud.showingInfoUnit == unit;
    }

    private bool ShowCards(HandCardAreaState list)
    {
        if (HandCardArea.Get().handCardAreaState == list)
        {
            return true;
        }

        var isPressed = Buttons.Press(list switch
        {
            HandCardAreaState.MilitaryBuilding => "MilitaryCardsButton",
            HandCardAreaState.ProduceBuilding => "ProduceCardsButton",
            _ => $"{list}CardsButton",
        });
        run.Wait(DealSeconds);
        return isPressed;
    }

    private static HandCard? FindCard(Predicate<HandCard> isWanted) => HandCardArea.Get().cards.Find(isWanted);

    private bool Play(Predicate<HandCard> isWanted, Func<Vector3> target)
    {
        if (FindCard(isWanted) is not { } card || Buttons.PointOn(card.Entity) is not { } grip || Camera.Main is null)
        {
            return false;
        }

        run.Hands.Down(grip);
        var isHeld = card.drag && Camera.Main is not null;
        if (isHeld)
        {
            run.Hands.AimAt(target());
            AimPastShelters(target());
        }

        run.Hands.Up();
        run.Wait(0.3f);
        return isHeld;
    }

    /// <summary>Fighters let go over a building would go inside, or wait at its door if it is full.</summary>
    private void AimPastShelters(Vector3 target)
    {
        for (var i = 1; i <= MostSidesteps && IsOverShelter(); i++)
        {
            run.Hands.AimAt(target + new Vector3(i % 2 == 0 ? i : -i, 0, i % 4 < 2 ? i : -i));
        }

        static bool IsOverShelter() =>
            Camera.Main is not null && CursorManager.Instance.inputAction.actionType == ActionType.Station;
    }
}
