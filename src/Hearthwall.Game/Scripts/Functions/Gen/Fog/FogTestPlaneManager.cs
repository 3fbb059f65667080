namespace Hearthwall.Game;

/// <summary>A designer's tool: lays a grid of planes, and clears the fog mask over each one that is clicked.</summary>
public sealed class FogTestPlaneManager : Component
{
    private const int PixelsPerCell = 10;

    public Template planePrefab = null!;
    public Material PlaneDefaultMaterial = null!;
    public Material PlaneHighlightMaterial = null!;
    public Entity? lastHitGO;
    public Entity MapMaskGO = null!;
    public float genInterval;
    public int size;
    public bool isClicked;

    protected override void OnStart()
    {
        for (var i = 1; i <= size; i++)
        {
            for (var j = 1; j <= size; j++)
            {
                planePrefab.Instantiate(Entity, new Vector3(i, 0, j) * genInterval, Quaternion.Identity);
            }
        }
    }

    protected override void OnUpdate()
    {
        isClicked = Mouse.WentDown(MouseButton.Left);
        if (ScreenRay.ToGround(Mouse.Position) is not { } hit || hit.Entity.Parent != Entity)
        {
            return;
        }

        lastHitGO?.Require<Renderer>().Material = PlaneDefaultMaterial;
        lastHitGO = hit.Entity;
        lastHitGO.Require<Renderer>().Material = PlaneHighlightMaterial;
        if (isClicked)
        {
            ClearCell(Vector3.Round(lastHitGO.Position / genInterval) - Vector3.One);
        }
    }

    /// <summary>
    /// Shows a new mask rather than painting the one shown: that one may be shared with other planes, and drawing
    /// takes a texture that a material shows to be final.
    /// </summary>
    private void ClearCell(Vector3 cell)
    {
        var renderer = MapMaskGO.Require<Renderer>();
        var side = PixelsPerCell * size;
        var mask = new Texture(side, side, Color.White);
        mask.Fill((int)cell.X * PixelsPerCell, (int)cell.Z * PixelsPerCell, PixelsPerCell, PixelsPerCell, Color.Black);
        if (renderer.Material.GetTexture(FogRenderer.MaskProperty) is { } shown)
        {
            Fold(mask, shown);
        }

        renderer.Material = renderer.Material.Copy();
        renderer.Material.SetTexture(FogRenderer.MaskProperty, mask);
    }

    /// <summary>Keeps what the mask already shown had cleared: of two pixels, the darker stays.</summary>
    private static void Fold(Texture mask, Texture shown)
    {
        static float Brightness(Color color) => color.R + color.G + color.B;
        for (var row = 0; row < Math.Min(mask.Height, shown.Height); row++)
        {
            for (var column = 0; column < Math.Min(mask.Width, shown.Width); column++)
            {
                var old = shown.GetPixel(column, row);
                if (Brightness(old) < Brightness(mask.GetPixel(column, row)))
                {
                    mask.Fill(column, row, 1, 1, old);
                }
            }
        }
    }
}
