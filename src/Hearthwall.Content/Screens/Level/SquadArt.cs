namespace Hearthwall.Content.Screens;

/// <summary>Shows a squad's own soldiers in place of its card's art, so that two squads can be told apart.</summary>
internal static class SquadArt
{
    /// <summary>From the leader backwards.</summary>
    private static readonly (float Size, float X, float Y, float Light)[] Places =
    [
        (122, 0, -16, 1),
        (92, 30, 26, 0.86f),
        (92, -30, 26, 0.86f),
    ];

    /// <summary>Stands the soldiers of whatever squad is shown in front of the art, which they hide.</summary>
    public static void Build(Panel ground, Func<Card?> shown, Image art, float scale = 1)
    {
        for (var rank = Places.Length - 1; rank >= 0; rank--)
        {
            var (member, (size, x, y, light)) = (rank, Places[rank]);
            var figure = ground.AddIcon($"Soldier{rank}", null, size * scale).At(Anchor.Center, x * scale, y * scale)
                .Tinted(Color.White.Shade(light));
            figure.With(Binding.OnChange(() => MemberOf(shown(), member), soldier =>
            {
                figure.Picture = soldier is null ? null : Picture.Find($"Portrait/Soldier/{soldier.id}");
                art.Enabled = MemberOf(shown(), 0) is null;
            }));
        }
    }

    private static CardDataVesk? MemberOf(Card? card, int index) =>
        index < card?.groupUnits.Count ? card.groupUnits[index].OrNull()?.cardData : null;
}
