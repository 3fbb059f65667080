namespace Hearthwall.Game;

/// <summary>A place where gatherers hand in their bags.</summary>
public sealed class Warehouse : Component
{
    public bool isPreviewing => Get<UnitController>() is { isPreviewing: true };

    public bool isAvaliable => !isPreviewing && Get<UnitController>() is not { isStationing: true };

    /// <summary>Takes a gatherer's whole bag; what does not fit into storage is lost.</summary>
    public void TakeBag(ResCollector collector)
    {
        var game = GameManager.Instance;
        var resource = collector.carryingResType;
        var amount = Math.Min(collector.bagItemNum, game.remainingStorage);
        collector.ClearBag();
        if (amount <= 0)
        {
            return;
        }

        game.AddRes(resource, amount);
        game.FlyIcon(resource, collector.Entity, amount, true);
        Get<SfxController>()?.Play(SfxType.Store, true);
        Get<BuildingFunction>()?.Bounce();
    }
}
