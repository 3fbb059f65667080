/*
 * Gives interface tests a root canvas and helpers that add panels and play the mouse. The base
 * constructor starts the run first, so the canvas belongs to it. The pointer helpers post events
 * to InputQueue and end with a Step, so their effects can be checked as soon as they return.
 */
namespace Hearthwall.Engine.Tests.Interface;

/// <summary>A canvas on a screen of the design size, and a mouse to try it with.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
    {
        // At this size the canvas scale is 1, so frame units and screen pixels are the same in
        // tests that do not resize.
        Screen.Resize(1920, 1080);
        Root = Canvas.Create("Canvas");
    }

    protected Entity Root { get; }

    protected static Frame AddPanel(Entity parent, float width, float height, float x = 0, float y = 0)
    {
        var frame = Entity.Create("Panel", parent).Add<Panel>().Frame;
        frame.Size = new Vector2(width, height);
        frame.AnchoredPosition = new Vector2(x, y);
        return frame;
    }

    protected static void MoveTo(Vector2 point)
    {
        InputQueue.Post(new InputEvent.MouseMoved(point));
        Step();
    }

    protected static void SetButton(bool isDown)
    {
        InputQueue.Post(new InputEvent.ButtonChanged(MouseButton.Left, isDown));
        Step();
    }

    protected static void ClickWithinOneFrame(Vector2 point)
    {
        InputQueue.Post(new InputEvent.MouseMoved(point));
        InputQueue.Post(new InputEvent.ButtonChanged(MouseButton.Left, true));
        // SetButton posts the release and takes the only Step, so move, press and release arrive
        // in one frame.
        SetButton(false);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Near.AssertNear(new Vector3(expected, 0), new Vector3(actual, 0), 0.05f);
}
