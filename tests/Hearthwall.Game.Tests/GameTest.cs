namespace Hearthwall.Game.Tests;

/// <summary>A fresh headless run of the real game for each test. An error left in its log fails the test.</summary>
public abstract class GameTest : IDisposable
{
    protected GameRun Run { get; set; } = new();

    protected GameManager Game => Run.Game;

    protected CanvasController Hud => Run.Hud;

    protected Hands Hands => Run.Hands;

    protected static HandCardArea Hand => HandCardArea.Get();

    protected static CursorManager Cursor => CursorManager.Instance;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Assert.True(Run.Errors.Count == 0, string.Join('\n', Run.Errors.Take(3)));
    }

    protected static void Command(UnitController unit, ActionType order, Vector3 point, Entity? target = null) =>
        unit.DoAction(new ActionPack(order, point, target), isHandOperated: true);

    protected static void Command(UnitController unit, ActionType order, Component target) =>
        Command(unit, order, target.Position, target.Entity);

    /// <summary>The card of a building, which the hand must be showing.</summary>
    protected static HandCard ShownCard(BuildingType type) => Hand.cards.Single(card => card.cardData.buildingType == type);

    /// <summary>A new level with its town founded and the first wave on its way.</summary>
    protected void StartTown(int difficulty = 0)
    {
        Run.EnterLevel(difficulty);
        Run.FoundTown();
    }

    /// <summary>A new level with its town founded and no wave to come.</summary>
    protected void StartPeacefulTown(int difficulty = 0)
    {
        StartTown(difficulty);
        Run.KeepPeace();
    }

    /// <summary>A peaceful town with no resource point or wild enemy around it.</summary>
    protected void StartBareTown()
    {
        StartPeacefulTown();
        Run.ClearLand();
    }

    protected ResPoint Plant(string template, Vector3 position)
    {
        var point = GameTool.InstantiateGameObjectByPath($"Prefab/ResPoint/{template}", null, position).Require<ResPoint>();
        Run.Step(2);
        return point;
    }

    protected UnitController Worker(Vector3 position) => Run.Spawn(Prefabs.Worker, position);

    protected UnitController Soldier(SoldierType kind, Vector3 position) => Run.Spawn(Prefabs.Of(kind), position);

    protected UnitController Enemy(EnemyType kind, Vector3 position) => Run.Spawn(Prefabs.Of(kind), position);

    protected void SaveAndReload()
    {
        SaveManager.Instance.Save();
        SaveManager.Instance.SaveLevel();
        Run.Restart();
        Run.EnterLevel();
        Run.KeepPeace();
        Run.WaitUntil(() => !Game.isBuildingLoading);
        Run.Wait(0.5f);
    }

    protected List<UnitController> Standing(BuildingType type) => [.. Run.Units.Where(unit => unit.buildingType == type)];
}
