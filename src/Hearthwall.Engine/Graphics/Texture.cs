namespace Hearthwall.Engine.Graphics;

/// <summary>
/// A grid of colours that never changes once a material shows it. Equal neighbouring rows share their storage, so a
/// large mask made of a few rectangles takes a few kilobytes.
/// </summary>
public sealed class Texture
{
    private readonly Color[][] rows;

    /// <summary>A texture of one colour, to be painted with <see cref="Fill"/>.</summary>
    public Texture(int width, int height, Color color)
    {
        var row = new Color[width];
        Array.Fill(row, color);
        rows = new Color[height][];
        Array.Fill(rows, row);
    }

    public int Width => rows[0].Length;

    public int Height => rows.Length;

    public Color GetPixel(int column, int row) => rows[row][column];

    /// <summary>Paints a rectangle, which must lie within the texture.</summary>
    public void Fill(int column, int row, int width, int height, Color color)
    {
        Color[]? before = null;
        Color[] after = [];
        for (var y = row; y < row + height; y++)
        {
            if (rows[y] != before)
            {
                before = rows[y];
                after = [.. before];
                Array.Fill(after, color, column, width);
            }

            rows[y] = after;
        }
    }
}
