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

    private void ClearCell(Vector3 cell)
    {
        var renderer = MapMaskGO.Require<Renderer>();
        var side = PixelsPerCell * size;
        var mask = renderer.Material.GetTexture("_MaskTex") ?? new Texture(side, side, Color.White);
        mask.Fill((int)cell.X * PixelsPerCell, (int)cell.Z * PixelsPerCell, PixelsPerCell, PixelsPerCell, Color.Black);
        renderer.Material = renderer.Material.Copy();
        renderer.Material.SetTexture("_MaskTex", mask);
    }
}
