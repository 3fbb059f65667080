namespace Hearthwall.Engine.Interface;

/// <summary>The top of a tree of widgets.</summary>
public abstract class CanvasRoot : Widget
{
    /// <summary>Among canvases of one kind, a higher order is drawn later and hit first.</summary>
    /// <remarks>It is read when the canvas is enabled.</remarks>
    public int Order { get; set; }

    /// <summary>Gives the transform from this canvas to the screen, unless it cannot be seen.</summary>
    internal abstract bool TryPlace(out Matrix3x2 transform);

    protected static void InsertInOrder<T>(List<T> list, T canvas) where T : CanvasRoot
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > canvas.Order)
        {
            index--;
        }

        list.Insert(index, canvas);
    }
}
