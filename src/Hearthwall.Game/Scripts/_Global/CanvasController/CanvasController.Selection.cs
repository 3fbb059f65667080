/*
 * Shows the selected unit or resource point and carries out the orders given from its panel.
 * Opening a panel stores its subject in showingInfoUnit or showingInfoResPoint, and the buttons
 * and update methods then work on that stored subject. Texts and buttons are set when the panel is
 * opened or refreshed, while the update methods renew only the gauges. A unit that dies or
 * disappears closes its panel through UpdateUnitInfo.
 */
namespace Hearthwall.Game;

/// <summary>The panels of the selected unit and the selected resource point.</summary>
public sealed partial class CanvasController
{
    private const int CollectOrderSize = 100;
    private const int CollectOrderThreshold = 50;

    public Entity? UnitInfoGO;
    public Label UnitInfoTitleAndDescription = null!;
    public Label UnitInfoAtk = null!;
    public Label UnitInfoDef = null!;
    public Label UnitInfoAtkCD = null!;
    public Label UnitInfoMoveSpeed = null!;
    public Slider UnitInfoHealthSlider = null!;
    public Label UnitInfoHealthText = null!;
    public Entity UnitInfoOpenButton = null!;
    public Entity UnitInfoExpandButton = null!;
    public Entity UnitInfoDestroyButton = null!;

    public Entity? ResPointInfoGO;
    public Label ResPointInfoTitleAndDescription = null!;
    public Slider ResPointInfoHealthSlider = null!;
    public Label ResPointInfoHealthText = null!;
    public Button? ResPointInfoCollectButton;
    public Button? ResPointInfoCancelCollectButton;

    private readonly Gauge unitHealth = new();
    private readonly Gauge resPointStock = new();

    /// <summary>
    /// The getter passes the stored unit through OrNull, so that readers can test a unit that no
    /// longer exists with a plain null pattern.
    /// </summary>
    public UnitController? showingInfoUnit { get => field.OrNull(); set; }

    public ResPoint? showingInfoResPoint { get => field.OrNull(); set; }

    /// <summary>The lobby shows the permanent upgrades' holder without having a unit panel.</summary>
    private UnitController? UnitInPanel => UnitInfoGO is { ActiveSelf: true } ? showingInfoUnit : null;

    public void SetUnitInfoActive(bool isActive, UnitController? unit = null)
    {
        UnitInfoGO?.SetActive(isActive);
        if (!isActive)
        {
            showingInfoUnit = null;
        }
        else if (unit.Exists())
        {
            // The unit must be stored, and the panel active, before RefreshUnitInfo runs, since
            // that method reads both through UnitInPanel and returns early without them.
            showingInfoUnit = unit;
            RefreshUnitInfo();
            OfferUnitActions(unit);
        }
        else
        {
            Log.Info("必须指定要展示信息的unit");
        }
    }

    public void RefreshUnitInfo()
    {
        // Does nothing when the panel is closed or absent, when no unit is held, or when the unit
        // has no card.
        if (UnitInPanel is not { cardData: { } card } unit)
        {
            return;
        }

        UnitInfoTitleAndDescription.Text = $"{card.title} <size=24>{card.description}";
        (UnitInfoAtk.Text, UnitInfoDef.Text, UnitInfoAtkCD.Text, UnitInfoMoveSpeed.Text) =
            UnitStatTexts.Of(unit, "<size=15>X");
        unitHealth.ShowHealth(unit, UnitInfoHealthSlider, UnitInfoHealthText);
    }

    public void ExpandSettler() => showingInfoUnit?.ExpandSettler();

    public void DestroyUnit() => DestroyUnit(null);

    public void DestroyUnit(UnitController? unit)
    {
        // A unit passed in takes precedence over the shown one; with neither, nothing happens. The
        // choice is held in a local because closing the panel clears showingInfoUnit before
        // KillSelf is reached.
        if ((unit.OrNull() ?? showingInfoUnit) is { } doomed)
        {
            doomed.OnRightClick();
            SetUnitInfoActive(false);
            doomed.KillSelf();
        }
    }

    public void SetResPointInfoActive(bool isActive, ResPoint? point = null)
    {
        ResPointInfoGO?.SetActive(isActive);
        if (!isActive)
        {
            return;
        }

        if (!point.Exists())
        {
            Log.Info("必须指定要展示的资源点");
            return;
        }

        showingInfoResPoint = point;
        ResPointInfoTitleAndDescription.Text = $"{point.data.chineseName} <size=24>{point.data.description}";
        // The target amount decides which button is offered: at 50 or more the order counts as
        // placed and can be cancelled, below that it can be placed.
        var isOrdered = Game.resMissionNum[point.resType] >= CollectOrderThreshold;
        ResPointInfoCollectButton?.Entity.SetActive(!isOrdered);
        ResPointInfoCancelCollectButton?.Entity.SetActive(isOrdered);
    }

    public void CollectRes() => ChangeCollectOrder(CollectOrderSize);

    public void CancelCollectRes() => ChangeCollectOrder(-CollectOrderSize);

    private void ChangeCollectOrder(int change)
    {
        if (showingInfoResPoint is { } point)
        {
            // The target never falls below zero: cancelling at 70 gives 0, not -30. Reopening the
            // panel with the same point then swaps the buttons to suit the new amount.
            Game.resMissionNum[point.resType] = Math.Max(Game.resMissionNum[point.resType] + change, 0);
            SetResPointInfoActive(true, point);
        }
    }

    private void OfferUnitActions(UnitController unit)
    {
        var kind = unit.unitType;
        // Only these kinds can be dismissed, and the first town center is kept out although it may
        // be of a listed kind.
        var canBeDismissed = kind is CardType.BuildingInstance or CardType.Worker or CardType.Soldier or CardType.UnitGroup;
        UnitInfoExpandButton.SetActive(kind == CardType.Settler);
        UnitInfoDestroyButton.SetActive(canBeDismissed && !unit.isFirstTownCenter);
        UnitInfoOpenButton.Require<Button>().Interactable = kind != CardType.Enemy;
    }

    private void UpdateUnitInfo()
    {
        if (UnitInPanel is { } unit)
        {
            unitHealth.ShowHealth(unit, UnitInfoHealthSlider, UnitInfoHealthText);
        }

        // The pattern fails for null as well as for a dead unit, so the panel is also kept closed
        // while nothing is selected.
        if (showingInfoUnit is not { isDead: false })
        {
            SetUnitInfoActive(false);
        }
    }

    private void UpdateResPointInfo()
    {
        if (showingInfoResPoint is { } point)
        {
            resPointStock.Show(point.remainingStorage, point.maxStorage, ResPointInfoHealthSlider, ResPointInfoHealthText);
        }
    }
}
