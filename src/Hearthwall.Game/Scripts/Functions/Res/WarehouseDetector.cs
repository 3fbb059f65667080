namespace Hearthwall.Game;

/// <summary>The trigger around a warehouse in which a returning gatherer makes its deposit.</summary>
public sealed class WarehouseDetector : Component
{
    public Warehouse warehouse = null!;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Get<ResCollector>() is { state: ResCollectorState.ReturnToWarehouse } collector
            && !warehouse.isPreviewing
            && GameManager.IsRealRes(collector.carryingResType))
        {
            warehouse.TakeBag(collector);
        }
    }
}
