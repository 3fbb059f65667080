/*
 * Fills the content tables one after another through the static LoadData, which needs GameManager
 * to exist but not this component's instance.
 */
namespace Hearthwall.Game;

/// <summary>Loads the content tables at start-up. Music and sounds wait for their first lookup.</summary>
public sealed class DataLoader : Component
{
    public static DataLoader? instance;

    public static DataLoader? Get() => instance;

    public static void LoadData()
    {
        CardDataVesk.Load(TableLoader.Everywhere);
        DecorationData.Load(TableLoader.Everywhere);
        InvadeData.Load(TableLoader.Everywhere);
        ResData.Load(TableLoader.Everywhere);
        ResPointData.Load(TableLoader.Everywhere);
        EnemyPointData.Load(TableLoader.Everywhere);
        UpgradeData.Load(TableLoader.Everywhere);
        InvadeDataVer3.Load(TableLoader.Everywhere);
        AwardData.Load(TableLoader.Everywhere);
        // Set last, so the flag stays unset if any load above throws.
        GameManager.Instance.isDataLoad = true;
    }

    protected override void OnWake() => instance = this;
}
