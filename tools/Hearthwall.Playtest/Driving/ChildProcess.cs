using System.Diagnostics;

namespace Hearthwall.Playtest.Driving;

/// <summary>The programs that lie beside this one, set up so that their output can be read.</summary>
internal static class ChildProcess
{
    public static ProcessStartInfo OfGame() => Of("Hearthwall.Desktop", []);

    public static ProcessStartInfo OfTool(params string[] words) => Of("Hearthwall.Playtest", words);

    private static ProcessStartInfo Of(string program, string[] words) =>
        new(Path.Combine(AppContext.BaseDirectory, program + (OperatingSystem.IsWindows() ? ".exe" : "")), words)
        {
            RedirectStandardOutput = true,
        };
}
