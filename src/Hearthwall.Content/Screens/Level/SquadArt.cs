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

    public static void Build(Panel ground, CardUIvesk face)
    {
        for (var rank = Places.Length - 1; rank >= 0; rank--)
        {
            var (member, (size, x, y, light)) = (rank, Places[rank]);
            var figure = ground.AddIcon($"Soldier{rank}", null, size).At(Anchor.Center, x, y)
                .Tinted(Color.White.Shade(light));
            figure.With(Binding.OnChange(() => MemberOf(face.card, member), soldier =>
            {
                figure.Picture = soldier is null ? null : Picture.Find($"Portrait/Soldier/{soldier.id}");
                face.card_image!.Enabled = MemberOf(face.card, 0) is null;
            }));
        }
    }

    private static CardDataVesk? MemberOf(Card? card, int index) =>
        index < card?.groupUnits.Count ? card.groupUnits[index].OrNull()?.cardData : null;
}
