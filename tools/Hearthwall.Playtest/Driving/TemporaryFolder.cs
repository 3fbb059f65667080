namespace Hearthwall.Playtest.Driving;

/// <summary>An empty folder for a throw-away save file. It goes with all that is in it.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hearthwall-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
