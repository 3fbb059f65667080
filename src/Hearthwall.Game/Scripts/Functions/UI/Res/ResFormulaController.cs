/*
 * Lays a formula's packs out over two fixed lists of nodes, pairing pack and node by index.
 */
namespace Hearthwall.Game;

/// <summary>The view of one production formula: what goes in and what comes out.</summary>
public sealed class ResFormulaController : Component
{
    public List<ResFormulaNode> sources = [];
    public List<ResFormulaNode> products = [];

    public void SetFormula(ResFormula formula)
    {
        Show(formula.sources, sources);
        Show(formula.products, products);
    }

    private static void Show(List<ResPack> packs, List<ResFormulaNode> nodes)
    {
        // The loop runs over the nodes, so spare ones are hidden: two packs on three nodes hide
        // the third. Packs beyond the last node are not shown.
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].Entity.SetActive(i < packs.Count);
            if (i < packs.Count)
            {
                nodes[i].SetInfo(packs[i].resType, packs[i].num);
            }
        }
    }
}
