/*
 * Joins its leader's list of products or sources on waking, and is filled by the leader through
 * SetInfo.
 */
namespace Hearthwall.Game;

/// <summary>One resource and its amount in the view of a formula.</summary>
public sealed class ResFormulaNode : Component
{
    public Image icon = null!;
    public Label resNum = null!;
    public ResData? data;
    public ResFormulaController leader = null!;
    public bool isProduct;

    public void SetInfo(ResType resType, int num)
    {
        data = ResData.Get(resType);
        if (data is null)
        {
            Log.Info($"{Entity.Name}未找到data");
        }

        // A resource without data gets no picture, but its amount is still written below.
        icon.Picture = data?.icon;
        resNum.Text = num.ToString();
    }

    protected override void OnWake() => (isProduct ? leader.products : leader.sources).AddUnique(this);
}
