/*
 * Checks the saved record behind an object: its id, its link to a squad, its position and how a
 * renewal wait is stored.
 */
using System.Text.RegularExpressions;

namespace Hearthwall.Game.Tests.Colony;

public sealed class RecordKeepingTests : ColonyTest
{
    [Fact]
    public void A_record_is_named_after_its_object_and_keeps_a_squads_id_and_a_renewing_points_wait()
    {
        var tree = Plant("Tree1", At(38, 12));
        var record = tree.Entity.Require<Obj>().objData;
        // The id is the object's name followed directly by a lower-case GUID in its dashed form.
        Assert.Matches($"^{Regex.Escape(tree.Entity.Name)}[0-9a-f]{{8}}(-[0-9a-f]{{4}}){{3}}-[0-9a-f]{{12}}$", record.sUid);

        (tree.isSleeping, tree.sleepTimer) = (true, 7.6f);
        // The wait shares the field of the collected count, as a negative whole number: 7.6
        // seconds left is stored as -7.
        Assert.Equal(-7, tree.Entity.Require<Obj>().objData.collectedCnt);

        var squad = Recruit(UpgradeType.BuyWarrior);
        var member = squad.card.groupUnits[0];
        var squadRecord = squad.Entity.Require<Obj>().objData;
        squad.Entity.Position = At(30, 30);
        Assert.Equal(squadRecord.sUid, member.Entity.Require<Obj>().objData.groupParentsUid);
        Assert.Equal(At(30, 30), squadRecord.pos);

        // A second record made with an id already in use takes over that id's entry in allObjs.
        var twin = new ObjData(record.sUid);
        Assert.Same(twin, ObjData.allObjs[record.sUid]);
    }
}
