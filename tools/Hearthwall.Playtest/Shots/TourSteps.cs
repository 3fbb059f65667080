using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Shots;

/// <summary>Steps that several tours take.</summary>
internal static class TourSteps
{
    /// <summary>A point on the ground, counted from the town square.</summary>
    public static Vector3 Near(float x, float z) => Shortcuts.TownSquare + new Vector3(x, 0, z);

    extension(GameRun run)
    {
        /// <summary>Opens the tab that holds a building's card, and gives the card once the fan has settled.</summary>
        public HandCard DrawCard(BuildingType type)
        {
            run.Hands.Press(CardDataVesk.Get(type)!.isMilitaryBuilding ? "MilitaryCardsButton" : "ProduceCardsButton");
            run.Wait(0.6f);
            return HandCardArea.Get().cards.Single(card => card.cardData.buildingType == type);
        }

        /// <summary>The place nearest a wished one with room for a small building.</summary>
        public Vector3 ClearingNear(Vector3 wish)
        {
            const float Room = 6;
            var taken = run.Game.chunks.Values.SelectMany(objects => objects)
                .Where(thing => thing.Get<NavObstacle>() is not null || thing.Get<BuildingFunction>() is not null)
                .ToList();
            var offsets = Enumerable.Range(-18, 37).ToArray();
            return offsets.SelectMany(x => offsets.Select(z => Near(x, z)))
                .Where(place => taken.TrueForAll(thing => Vector3.Distance(thing.Position, place) > Room + SizeOf(thing)))
                .MinBy(place => Vector3.Distance(place, wish));

            static float SizeOf(Entity thing) => thing.Get<BuildingFunction>() is null ? -1 : 1.5f;
        }

        public void Select(UnitController unit)
        {
            run.Hands.Click(Hands.ScreenPointOf(unit.Position + Vector3.UnitY));
            run.WaitUntil(() => run.Hud.showingInfoUnit == unit, 1);
        }
    }
}
