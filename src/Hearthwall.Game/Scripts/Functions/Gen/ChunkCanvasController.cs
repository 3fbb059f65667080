namespace Hearthwall.Game;

/// <summary>The button over an unbought chunk that shows its price and buys it.</summary>
public sealed class ChunkCanvasController : Component
{
    public Price price = null!;
    public Vector3 chunkPos;

    /// <summary>The button's face: a button with an "Icon" and an "Amount" below it.</summary>
    public Template realPart = null!;

    /// <summary>The face as it is shown on the screen.</summary>
    public Entity? newPart;
    public Image icon = null!;
    public Label numText = null!;
    public Button buyButton = null!;

    private static GameManager Game => GameManager.Instance;

    public void BuyLandButton()
    {
        if (!Game.TryPay(price))
        {
            return;
        }

        WorldGenerator.Instance.MarkGenChunk(chunkPos, false);
        WorldGenerator.Instance.Gen1Chunk();

        // Off and on again moves every button to the new frontier.
        CanvasController.Instance.BuyLandModeButton(true);
        CanvasController.Instance.BuyLandModeButton(true);
        Game.PlaySfx(SfxType.BuyLand);
    }

    protected override void OnStart()
    {
        chunkPos = Game.WorldPos2ChunkPos(Position);
        price = Game.GetChunkPrice(chunkPos);
        newPart = realPart.Instantiate(CanvasController.Instance.ScreenCenter);
        buyButton = newPart.Require<Button>();
        icon = newPart.FindDescendant("Icon")!.Require<Image>();
        numText = newPart.FindDescendant("Amount")!.Require<Label>();

        var cost = price.priceData.FirstOrDefault();
        icon.Picture = ResData.Get(cost.resType)?.icon;
        numText.Text = cost.num.ToString();
        buyButton.Clicked += BuyLandButton;
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            newPart?.Position = camera.WorldToScreen(Position) with { Z = 0 };
        }
    }

    protected override void OnDestroy() => newPart?.Destroy();
}
