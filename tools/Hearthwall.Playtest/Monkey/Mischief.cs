/*
 * Does one random thing to a running game for each call of DoSomething, drawn from a weighted
 * table of closures. Some go through the run's Hands as clicks, drags, scrolls and held keys;
 * others post raw events to InputQueue, resize the screen, vary the frame length or restart the
 * run. Points to aim at fall back to a random spot on the screen when nothing suitable is showing,
 * so no particular scene is needed. The random draws come from the one generator passed in, so
 * adding or reordering draws changes what a seed plays.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Monkey;

/// <summary>Random things that a player, a window manager or a slow machine might do to the game.</summary>
public sealed class Mischief
{
    private static readonly (int Width, int Height)[] WindowSizes =
        [(960, 540), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3840, 2160)];

    private static readonly float[] FrameLengths = [0.001f, 1 / 144f, 1 / 60f, 1 / 30f, 0.1f, 0.25f, 2];

    /// <summary>All but the key that opens developer mode, whose keys break the books on purpose.</summary>
    private static readonly Key[] AnyKey = [.. Enum.GetValues<Key>().Except([Key.RightControl])];
    private static readonly Key[] UsefulKeys = [Key.W, Key.A, Key.S, Key.D, Key.R, Key.Space, Key.F8];

    private readonly GameRun run;
    private readonly Random random;
    /// <summary>
    /// Weights are relative and need not reach a round sum: they now add up to 208, so a restart
    /// comes about once in 208 draws.
    /// </summary>
    private readonly (int Weight, Action Do)[] deeds;

    public Mischief(GameRun run, Random random)
    {
        this.run = run;
        this.random = random;
        deeds =
        [
            (60, () => Hands.Click(PointOnWidget())),
            (20, () => Hands.Click(PointInWorld())),
            (10, () => Hands.Click(PointAnywhere())),
            (30, DragCard),
            (10, () => Drag(PointAnywhere(), PointAnywhere())),
            (8, () => Drag(PointOnWidget(), PointOnWidget())),
            (8, ClickWithinOneFrame),
            (8, Hands.RightClick),
            (5, () => Hands.Scroll(random.Next(-9, 10))),
            (15, () => Hands.Hold(Pick(UsefulKeys), random.NextSingle() / 3)),
            (4, () => Hands.Tap(Pick(AnyKey))),
            (8, Pinch),
            (3, Resize),
            (8, RunOddFrames),
            (10, () => run.Wait(random.NextSingle())),
            (1, () => run.Restart()),
        ];
    }

    private Hands Hands => run.Hands;

    public void DoSomething()
    {
        var draw = random.Next(deeds.Sum(deed => deed.Weight));
        // Walks down the table, taking off each weight until the draw falls below zero. A draw of
        // 65 becomes 5 after the first 60 and -15 after the next 20, so it clicks in the world.
        // The draw is below the sum of the weights, so some entry is found.
        deeds.First(deed => (draw -= deed.Weight) < 0).Do();
        if (App.IsQuitRequested)
        {
            run.Restart();
        }
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private Vector2 PointAnywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>
    /// Widgets without a pressable point answer null and are dropped by OfType, so the pick is
    /// among reachable ones.
    /// </summary>
    private Vector2 PointOn(IEnumerable<Entity> widgets) =>
        widgets.Select(Buttons.PointOn).OfType<Vector2>().ToList() is { Count: > 0 } points ? Pick(points) : PointAnywhere();

    private Vector2 PointOnWidget() => PointOn(Buttons.Showing().Where(widget => widget.Get<PointerTarget>() is not null));

    /// <summary>
    /// A unit may stand outside the view, so its point is clamped and the click then lands on the
    /// screen's edge.
    /// </summary>
    private Vector2 PointInWorld() => run.Scene == SceneType.Level && Camera.Main is not null && run.Game.units.Count > 0
        ? Vector2.Clamp(Hands.ScreenPointOf(Pick(run.Game.units.Keys).Position), Vector2.Zero, Screen.Size)
        : PointAnywhere();

    private void DragCard() =>
        Drag(PointOn(HandCard.card_list.Select(card => card.Entity)), random.Next(2) == 0 ? PointInWorld() : PointAnywhere());

    /// <summary>Sometimes with something else happening while the button is down.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Hands.Down(from);
        Hands.MoveTo(to);
        run.Step(random.Next(12));
        Action[] distractions = [Hands.RightClick, () => Hands.Tap(Pick(UsefulKeys)), () => Hands.MoveTo(from), Pinch];
        // Four nulls against four distractions leave about half of the drags undisturbed.
        Pick<Action?>([null, null, null, null, .. distractions])?.Invoke();
        Hands.Up();
    }

    private void ClickWithinOneFrame()
    {
        var point = PointOnWidget();
        for (var clicks = random.Next(1, 4); clicks > 0; clicks--)
        {
            // No step runs between these events, so up to three whole clicks are queued before the
            // next frame.
            InputQueue.Post(new InputEvent.MouseMoved(point));
            InputQueue.Post(new InputEvent.ButtonChanged(MouseButton.Left, true));
            InputQueue.Post(new InputEvent.ButtonChanged(MouseButton.Left, false));
        }

        run.Step(4);
    }

    private void Pinch()
    {
        Vector2[] fingers = [PointOnWidget(), PointAnywhere()];
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended])
        {
            for (var i = 0; i < fingers.Length; i++)
            {
                // Only the Moved phases shift a finger, by 2% of the way to a fresh random point.
                // Began and Ended stay put, but still use up random numbers.
                fingers[i] = Vector2.Lerp(fingers[i], PointAnywhere(), phase == TouchPhase.Moved ? 0.02f : 0);
                InputQueue.Post(new InputEvent.TouchChanged(i + 1, phase, fingers[i]));
            }

            run.Step(2);
        }
    }

    private void Resize()
    {
        var (width, height) = Pick(WindowSizes);
        Screen.Resize(width, height);
        run.Step();
    }

    private void RunOddFrames()
    {
        // Put back at the end, or the last odd length would stay in force for all later play.
        var usual = run.FrameSeconds;
        for (var frames = random.Next(1, 12); frames > 0; frames--)
        {
            run.FrameSeconds = Pick(FrameLengths);
            run.Step();
        }

        run.FrameSeconds = usual;
    }
}
