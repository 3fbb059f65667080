namespace Hearthwall.Game;

/// <summary>The parameters through which the rules steer a figure's animation.</summary>
public static class AnimatorParameters
{
    public const string IsRunning = "isRun";
    public const string IsAttacking = "isAttack";
    public const string Die = "die";
    public const string MoveSpeed = "moveSpeedRate";
    public const string AttackSpeed = "atkSpeedRate";
}
