namespace Hearthwall.Game.Tests;

/// <summary>A founded town on bare ground, for tests that act through the pointer.</summary>
public abstract class PointerTest : GameTest
{
    /// <summary>Open ground to the left and right of the town, well inside the first view.</summary>
    protected static readonly Vector3 West = new(14, 0, 36);
    protected static readonly Vector3 East = new(38, 0, 16);

    protected string PointerLabel => Hud.pointerInfoGO.ActiveSelf ? Hud.pointerInfoText.Text : "";

    protected void StartOnBareGround(bool isPhone = false)
    {
        Run = new GameRun(isPhone: isPhone);
        StartBareTown();
        Run.Wait(0.6f);
    }

    protected HandCard CardOf(UnitController unit) => HandCard.Get(unit.card.uid)!;

    /// <summary>Presses the tab that holds a building's card, and gives the card once the fan has settled.</summary>
    protected HandCard DrawCard(BuildingType type)
    {
        Hands.Press(CardDataVesk.Get(type)!.isMilitaryBuilding ? "MilitaryCardsButton" : "ProduceCardsButton");
        Run.Wait(0.6f);
        return ShownCard(type);
    }

    protected static Vector2 CenterOf(HandCard card) => card.card_transform.ScreenCenter;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.5f) =>
        Assert.True(Vector3.Distance(expected.WithY(0), actual.WithY(0)) <= tolerance, $"{actual} is not near {expected}");

    /// <summary>Moves the view so that a point of the ground is seen at a point of the screen.</summary>
    protected static void BringUnder(Vector3 ground, Vector2 screenPoint)
    {
        var rig = CameraHolder.Instance.Entity;
        for (var pass = 0; pass < 2; pass++)
        {
            var seen = Hands.ScreenPointOf(ground);
            rig.Position += Vector3.UnitX;
            var alongX = Hands.ScreenPointOf(ground) - seen;
            rig.Position += Vector3.UnitZ - Vector3.UnitX;
            var alongZ = Hands.ScreenPointOf(ground) - seen;
            rig.Position -= Vector3.UnitZ;
            var (wanted, turn) = (screenPoint - seen, (alongX.X * alongZ.Y) - (alongX.Y * alongZ.X));
            rig.Position += new Vector3(
                ((wanted.X * alongZ.Y) - (wanted.Y * alongZ.X)) / turn, 0, ((alongX.X * wanted.Y) - (alongX.Y * wanted.X)) / turn);
        }
    }
}
