/*
 * Keeps a squad's shared state in step with its soldiers. Members live in the card's groupUnits
 * list, which this component, the squad's own UnitController and the members' orders all work
 * from. Each update first prunes the list through groupSize, then handles a change between living
 * and wiped out, and finally moves the squad to the mean position of its members. The averages and
 * ranges are computed from the list on demand, so nothing has to be refreshed when a soldier joins
 * or falls.
 */
namespace Hearthwall.Game;

/// <summary>A squad: soldiers that share one card and take their orders together. It stands at their centre.</summary>
public sealed class UnitGroup : Component
{
    public Card card = null!;

    /// <summary>The loss of the last member has been dealt with.</summary>
    public bool isJustDie;

    public UnitController thisUnit => field ??= Entity.Require<UnitController>();

    public CardDataVesk representativeCardData => card.cardData;

    /// <summary>The number of living members. Reading it drops the others from the list.</summary>
    public int groupSize
    {
        // Because reading this changes the list, a loop over groupUnits that might reach it, even
        // through GetUpgradeLevel on the squad, has to run on a copy. A squad without a card
        // counts as 0.
        get
        {
            card?.groupUnits.RemoveAll(static member => !member.IsLiving());
            return card?.groupUnits.Count ?? 0;
        }
    }

    public float averageAtk => Average(static member => member.thisBattle.atk);

    public float averageDef => Average(static member => member.thisBattle.def);

    public float averageAtkCD => Average(static member => member.thisBattle.atkCD);

    public float averageMoveSpeed => Average(static member => member.thisNav!.moveSpeed);

    /// <summary>
    /// Grows with the square root of the head count, as the side of a square formation does: 9
    /// members of average radius 0.5 give (3 - 1) * 0.5 = 1, and a lone member gives 0.
    /// </summary>
    public float Radius =>
        Members.Count == 0 ? 0 : (MathF.Sqrt(Members.Count) - 1) * Average(static member => member.GetRadius());

    public float AttackRange
    {
        get
        {
            float longest = 0;
            foreach (var member in Members)
            {
                longest = MathF.Max(longest, member.GetAtkRange());
            }

            // The range is measured from the squad's centre, so the radius is added to the longest
            // reach of a member.
            return longest + Radius;
        }
    }

    private List<UnitController> Members => card.groupUnits;

    /// <summary>One offset of the scatter that keeps members from all walking to the same spot.</summary>
    public float GetRandom()
    {
        // Four members spread over -4 to 4 on each axis, nine over -6 to 6, so larger squads
        // scatter wider.
        var spread = 2 * MathF.Sqrt(Members.Count);
        return Rand.Range(-spread, spread);
    }

    public void GroupDoAction(ActionPack pack)
    {
        // The loop runs on a copy, since a change to the list while orders are given would break
        // the enumeration.
        foreach (var member in Members.ToArray())
        {
            var order = pack;
            if (pack.actionType == ActionType.Move)
            {
                order.actionPos += new Vector3(GetRandom(), GetRandom(), GetRandom());
            }

            member.OrNull()?.DoAction(order, isRedo: false, isHandOperated: true);
        }
    }

    public void InitChild()
    {
        foreach (var member in Members)
        {
            member.thisGroupParent = this;
        }
    }

    public void AddMember(UnitController soldier)
    {
        Members.Add(soldier);
        InitChild();
    }

    protected override void OnUpdate()
    {
        if (card is not { isGroup: true })
        {
            return;
        }

        // Reading groupSize here also removes the fallen, which is why StandAmidMembers can divide
        // by the member count: it runs only when at least one is left.
        thisUnit.isDead = groupSize == 0;
        // Acts only on the frame where the state flips, in either direction, so a revived squad
        // also triggers OnUnitsChanged.
        if (thisUnit.isDead != isJustDie)
        {
            isJustDie = thisUnit.isDead;
            if (isJustDie)
            {
                WaitForRevival();
            }

            // Only a squad with living members has a card in the hand.
            GameManager.Instance.OnUnitsChanged();
        }

        if (!thisUnit.isDead)
        {
            StandAmidMembers();
        }
    }

    private void WaitForRevival()
    {
        // With no members there is no centre to stand at, so the empty squad waits at the first
        // town centre, or stays put if that is gone.
        if (GameManager.Instance.firstTownCenter.OrNull() is { } townCenter)
        {
            Entity.Position = townCenter.thisBuFun!.SpawnPosition(0);
        }

        if (CanvasController.Instance.showingInfoUnit == thisUnit)
        {
            thisUnit.OnRightClick();
            CursorManager.Instance.Deselect(Entity);
            CanvasController.Instance.SetUnitInfoActive(false, null);
        }
    }

    private void StandAmidMembers()
    {
        var sum = Vector3.Zero;
        foreach (var member in Members)
        {
            sum += member.Position;
        }

        Entity.Position = sum / Members.Count;
    }

    /// <summary>
    /// Destroyed members still in the list count neither in the sum nor in the divisor; with nobody
    /// left the result is 0 instead of a division by zero.
    /// </summary>
    private float Average(Func<UnitController, float> valueOf)
    {
        float sum = 0;
        var count = 0;
        foreach (var member in Members)
        {
            if (member.Exists())
            {
                sum += valueOf(member);
                count++;
            }
        }

        return count == 0 ? 0 : sum / count;
    }
}
