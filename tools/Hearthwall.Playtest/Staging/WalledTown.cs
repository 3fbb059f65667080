/*
 * Lays out one town as offsets from its centre, so the same plan serves every town of a level.
 * StagedTown reads Lots twice: first to clear the ground around each site, then to raise the
 * buildings in list order and grant their upgrades. Two tables are fixed by hand, while the walls
 * are computed by turning one side through four quarter turns.
 */
using static Hearthwall.Game.BuildingType;

namespace Hearthwall.Playtest.Staging;

/// <summary>
/// A walled town that fills one chunk, with fields to its west: sixty buildings, its centre included.
/// </summary>
internal static class WalledTown
{
    /// <summary>From the town centre to the middle of each gate.</summary>
    public const float WallDistance = 23;

    private const float WallLength = 6;
    /// <summary>
    /// With the gate, seven pieces per side, centred from -18 to 18 along it.
    /// </summary>
    private const int PiecesEachSideOfGate = 3;

    private static readonly Lot[] WithinWalls =
    [
        new(StrongHold, 15, 15), new(Barracks, -15.5f, 15.5f), new(Market, -9, -7.5f), new(LargeWarehouse, 16, -16),
        new(House5, -6, 17), new(House5, 6, 17), new(House5, -17.5f, 5.5f),
        new(House5, -9, 6.5f), new(House5, 9, 6), new(House5, 17.5f, 5.5f),
        new(WoodWorkshop, -17.5f, -6), new(StoneWorkshop, -16.5f, -16), new(TextileWorkshop, -7, -16.5f),
        new(Forge, 17.5f, -6), new(Blacksmith, 9, -6.5f), new(GoldWorkshop, 6.5f, -16.5f),
    ];

    private static readonly Lot[] OutsideWalls =
    [
        new(Farm, -32, 7, UpgradeType.PlantWheat), new(Farm, -41, 7, UpgradeType.PlantCorn),
        new(Farm, -32, 16, UpgradeType.PlantCarrot), new(Farm, -41, 16, UpgradeType.PlantFlax),
        new(Pasture, -32, -7, UpgradeType.BreedPig), new(Pasture, -41, -7, UpgradeType.BreedChicken),
        new(BuildingType.Warehouse, 6, 31), new(CharcoalKiln, 31, 7),
        new(WoodTower, -14, -29), new(WoodTower, 14, -29), new(WoodTower, -31, -17),
    ];

    /// <summary>Everything but the town centre.</summary>
    public static IEnumerable<Lot> Lots => [.. WithinWalls, .. OutsideWalls, .. Ramparts()];

    /// <summary>
    /// Yields 4 sides of 8 lots, 32 in all; with 16 inside, 11 outside and the centre that makes
    /// 60.
    /// </summary>
    private static IEnumerable<Lot> Ramparts()
    {
        for (var heading = 0; heading < 360; heading += 90)
        {
            var turn = Rotations.Euler(0, heading, 0);
            for (var piece = -PiecesEachSideOfGate; piece <= PiecesEachSideOfGate; piece++)
            {
                yield return OnSide(piece == 0 ? StoneWallGate : StoneWall, piece * WallLength);
            }

            // One tower per side is enough: it stands at the side's end, (23, 23) at heading 0,
            // and each turn carries it to another corner.
            yield return OnSide(StoneTower, WallDistance) with { Upgrade = UpgradeType.Canon };

            Lot OnSide(BuildingType kind, float along)
            {
                var place = Vector3.Transform(new Vector3(along, 0, WallDistance), turn);
                // Rounding removes the turn's float error and loses nothing while lengths and
                // distances are whole numbers. At heading 180, a piece 6 along lands on (-6, -23).
                return new Lot(kind, MathF.Round(place.X), MathF.Round(place.Z), Heading: heading);
            }
        }
    }
}
