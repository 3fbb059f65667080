namespace Hearthwall.Game;

/// <summary>The kinds of treasure, from poor to rich.</summary>
public enum AwardType
{
    None = 0,
    Lv1 = 10,
    Easy = 20,
    Lv0 = 30,
    Lv2 = 31,
    Lv3 = 32,
    Lv4 = 33,
    Lv5 = 34,
}
