using System.Reflection;

namespace Hearthwall.Game;

/// <summary>Values that the build was given, such as the services' credentials. They are never logged.</summary>
internal static class BuildSettings
{
    public static string Get(string name) => typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(setting => setting.Key == name)?.Value ?? "";
}
