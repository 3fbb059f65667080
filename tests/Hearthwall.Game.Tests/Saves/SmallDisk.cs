using System.Diagnostics;

namespace Hearthwall.Game.Tests.Saves;

/// <summary>A disk of its own, in memory, that a test may fill up or make read-only. Mounting it takes root.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk()
    {
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("hearthwall-disk-").FullName;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Skips the test, saying why, where the system does not let it mount a disk.</summary>
    public static SmallDisk Mount(string size)
    {
        var disk = new SmallDisk();
        if (Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", disk.Path) is { } refusal)
        {
            Directory.Delete(disk.Path);
            Skip.If(true, $"A small disk of its own could not be mounted, so this case is not tried here: {refusal}");
        }

        return disk;
    }

    /// <summary>Makes a file that cannot be changed, even by root; the result undoes it.</summary>
    public static IDisposable MakeImmutable(string file)
    {
        Must("chattr", "+i", file);
        return new Undo(() => Must("chattr", "-i", file));
    }

    /// <summary>Takes the disk's writing away; the result gives it back.</summary>
    public IDisposable MakeReadOnly()
    {
        Must("mount", "-o", "remount,ro", Path);
        return new Undo(() => Must("mount", "-o", "remount,rw", Path));
    }

    /// <summary>Fills the disk but for the room given; the result frees it again.</summary>
    public IDisposable Fill(long leaving = 0)
    {
        using (var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            var block = new byte[1 << 16];
            for (var room = new DriveInfo(Path).AvailableFreeSpace - leaving; room > 0; room -= block.Length)
            {
                try
                {
                    filler.Write(block, 0, (int)Math.Min(room, block.Length));
                    filler.Flush();
                }
                catch (IOException) when (leaving == 0)
                {
                    break;
                }
            }
        }

        return new Undo(() => File.Delete(Filler));
    }

    public void Dispose()
    {
        Must("umount", Path);
        Directory.Delete(Path);
    }

    private static void Must(params string[] command)
    {
        if (Run(command) is { } refusal)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)}: {refusal}");
        }
    }

    /// <summary>Null when the command succeeds; otherwise what it said.</summary>
    private static string? Run(params string[] command)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command[0], command[1..])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return error.Message;
        }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
