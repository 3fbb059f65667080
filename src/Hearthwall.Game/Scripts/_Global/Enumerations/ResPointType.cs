/*
 * Numbers resource points in hundreds, with the smaller rocks following Rock at 300.
 */
namespace Hearthwall.Game;

/// <summary>The kinds of resource point.</summary>
public enum ResPointType
{
    None = 0,
    Bush = 100,
    Tree = 200,
    Rock = 300,
    RockSmall = 301,
    RockTiny = 302,
    Grass = 400,
    IronOre = 500,
    SulfurOre = 600,
    GoldOre = 700,
}
