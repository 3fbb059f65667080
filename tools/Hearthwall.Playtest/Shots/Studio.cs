using Hearthwall.Desktop.Rendering;
using Hearthwall.Desktop.Windowing;
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Shots;

/// <summary>The game's window and renderer over a stepped run. Only the frames that are kept get drawn.</summary>
public sealed class Studio : IDisposable
{
    /// <summary>Long enough for a panel to finish arriving.</summary>
    private const float SettlingSeconds = 0.6f;
    private const int FilmLength = 4;

    private readonly string folder;
    private readonly int width;
    private readonly int height;
    private readonly GameWindow window;
    private readonly FrameRenderer renderer;
    private GameRun? run;
    private string tourName = "";
    private int takenOnTour;

    public Studio(string folder, int width, int height)
    {
        (this.folder, this.width, this.height) = (Directory.CreateDirectory(folder).FullName, width, height);
        window = GameWindow.Open(width, height);
        renderer = new FrameRenderer(window.Gl);
    }

    public int Taken { get; private set; }

    public List<string> Errors { get; } = [];

    private GameRun Run => run ?? throw new InvalidOperationException("A tour must start a game first.");

    /// <summary>Walks one tour, whose pictures are named after it. One that gets stuck is reported and left.</summary>
    public void Conduct(string name, Action<Studio> walk)
    {
        (tourName, takenOnTour) = (name, 0);
        try
        {
            walk(this);
        }
        catch (TimeoutException stuck)
        {
            Errors.Add($"{name}: {stuck.Message}");
            Snap("stuck");
        }

        Errors.AddRange(Run.Errors.Distinct());
    }

    /// <summary>Starts a fresh game at the size of the window.</summary>
    public GameRun Start(int seed, bool isPhone = false)
    {
        run = new GameRun(seed, isPhone);
        Screen.Resize(width, height);
        return run;
    }

    /// <summary>Lets the screen settle, and photographs it.</summary>
    public void Take(string subject)
    {
        Run.Wait(SettlingSeconds);
        Snap(subject);
    }

    /// <summary>Photographs this very frame.</summary>
    public void Snap(string subject)
    {
        var file = $"{tourName}-{++takenOnTour:00}-{subject}.png";
        renderer.Draw();
        renderer.SavePng(Path.Combine(folder, file));
        Console.WriteLine(file);
        Taken++;
    }

    /// <summary>Photographs a few moments in a row, to show whether the action can be followed.</summary>
    public void Film(string subject, float secondsApart = 0.25f)
    {
        for (var frame = 0; frame < FilmLength; frame++)
        {
            Run.Wait(secondsApart);
            Snap(subject);
        }
    }

    /// <summary>Brings the view to rest on a point of the ground.</summary>
    public void Aim(Vector3 point, float zoom)
    {
        var camera = CameraMover.Instance;
        camera.targetGO = null;
        camera.zoomSize = camera.zoomSizeTarget = zoom;
        Run.Step(2);
        CameraHolder.Instance.Entity.Position += (point - camera.cameraPos).WithY(0);
        Run.Step(2);
    }

    public void Dispose() => window.Dispose();
}
