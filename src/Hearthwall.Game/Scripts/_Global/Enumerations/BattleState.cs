namespace Hearthwall.Game;

/// <summary>What a fighter is doing.</summary>
public enum BattleState
{
    Idle = 0,
    Attack = 1,
    AttackMove = 2,
    Die = 3,
}
