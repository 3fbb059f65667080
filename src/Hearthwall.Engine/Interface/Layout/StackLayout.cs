/*
 * Lays children out along one axis, with Along and Across as vector indices so that rows and
 * columns share the code. Arrange fits the frame to the children's present sizes, shares the
 * resulting room among them, then places them by the sizes they ended up with.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout : Arranger
{
    public bool IsVertical { get; set; }

    /// <summary>Whether children are given the full width of a column, or the full height of a row.</summary>
    public bool StretchesChildren { get; set; }

    private int Along => IsVertical ? 1 : 0;

    private int Across => 1 - Along;

    protected override void Arrange(List<Frame> children)
    {
        FitTo(Measure(children));
        ShareRoom(children);

        var room = Room;
        // Measured anew because ShareRoom may have changed the children.
        var length = Measure(children)[Along];
        var start = room.Min[Along] + (room.Size[Along] - length) * Alignment[Along];
        var used = 0f;
        foreach (var child in children)
        {
            var corner = room.Min + (room.Size - child.Size) * Alignment;
            // With y up, a column counts down from its top: in a length of 100, a first child 30
            // high gets its corner at 70.
            corner[Along] = start + (IsVertical ? length - used - child.Size.Y : used);
            child.MoveCornerTo(corner);
            used += child.Size[Along] + Spacing;
        }
    }

    private Vector2 Measure(List<Frame> children)
    {
        var content = Vector2.Zero;
        content[Along] = Spacing * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
        {
            content[Along] += child.Size[Along];
            content[Across] = Math.Max(content[Across], child.Size[Across]);
        }

        return content;
    }

    private void ShareRoom(List<Frame> children)
    {
        var room = Room.Size;
        // Becomes what is left for flexible children once gaps and fixed children are taken off. A
        // room of 300 with two gaps of 10 and a fixed child of 80 leaves 200, which Flex 1 and 3
        // split into 50 and 150.
        var spare = room[Along] - Spacing * (children.Count - 1);
        var shares = 0f;
        foreach (var child in children)
        {
            shares += child.Flex;
            spare -= child.Flex > 0 ? 0 : child.Size[Along];
        }

        foreach (var child in children)
        {
            var size = child.Size;
            // Fixed children that overfill the room leave flexible ones a size of 0, not a
            // negative one.
            size[Along] = child.Flex > 0 ? Math.Max(spare, 0) * child.Flex / shares : size[Along];
            size[Across] = StretchesChildren ? room[Across] : size[Across];
            child.Size = size;
        }
    }
}
