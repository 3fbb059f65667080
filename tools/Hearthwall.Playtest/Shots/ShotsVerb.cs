/*
 * Runs the chosen picture tours and reports how many shots were taken and which errors came up.
 * All tours share one Studio, and each starts its own game in it.
 */
namespace Hearthwall.Playtest.Shots;

/// <summary>Photographs every screen of the game, its towns and battles, and all its models and icons.</summary>
public static class ShotsVerb
{
    /// <summary>
    /// A tour's name also begins its file names, as in lobby-01-start-up.png.
    /// </summary>
    private static readonly (string Name, Action<Studio> Walk)[] Tours =
    [
        ("lobby", LobbyTour.Walk),
        ("town", TownTour.Walk),
        ("panel", PanelTour.Walk),
        ("battle", BattleTour.Walk),
        ("phone", PhoneTour.Walk),
        ("sheet", ContactSheets.Walk),
    ];

    public static string Usage => $"DIR [--size WxH] {Arguments.UsageOfOnly(Tours)}";

    public static IReport Run(Arguments arguments)
    {
        // Size and tours are read before the Studio exists, so a malformed size fails before a
        // folder is made or a window opens.
        var (width, height) = ReadSize(arguments.Text("size") ?? "1280x720");
        var tours = arguments.Only(Tours);
        using var studio = new Studio(arguments.Operand, width, height);
        foreach (var (name, walk) in tours)
        {
            studio.Conduct(name, walk);
        }

        return new ShotsReport($"{width}x{height}", studio.Taken, studio.Errors);
    }

    /// <summary>
    /// Takes exactly two positive whole numbers around a small x: 1280x720 passes, while 1280X720,
    /// 0x720 and 1x2x3 throw.
    /// </summary>
    private static (int Width, int Height) ReadSize(string text) =>
        text.Split('x') is [var across, var down]
        && int.TryParse(across, out var width) && int.TryParse(down, out var height) && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException("--size is written as 1280x720.");
}
