namespace Hearthwall.Game;

// Most fighters of a large level are walls, workers and camps that nobody is near. They leave the frame loop until
// they are hurt, called for help, sent into a wave or approached by a foe.
public sealed partial class BattleFunction
{
    /// <summary>The player's own shooters and soldiers never are: their reach follows upgrades from frame to frame.</summary>
    private bool IsAtEase => getDamageSum <= 0 && !isHealing && atkingSelfEnemy is null && !isAggressive
        && (!data.CanAttack || (thisUnit.isEnemy && HasNoFoe));

    private bool HasNoFoe => battleState == BattleState.Idle && target is null && preTarget is null
        && alertRangeDetector is not { enemyInRange.Count: > 0 }
        && atkRangeDetector is not { enemyInRange.Count: > 0 };

    private void SetAndRouse<T>(ref T state, T value)
    {
        state = value;
        Rouse();
    }
}
