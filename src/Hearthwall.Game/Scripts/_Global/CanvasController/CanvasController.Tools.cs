/*
 * Switches two tools on and off: a circle that marks resources for collecting or cancels that, and
 * a mode that puts a buy button on each chunk of the frontier. The circle lives in
 * collectCircleDetector and is made on demand, so users of that field must check that it still
 * exists. The buy buttons are held in chunkCanvas, which is filled on entering the mode and
 * emptied on leaving it.
 */
namespace Hearthwall.Game;

/// <summary>The tools that act on the land: the collect circle and buying chunks.</summary>
public sealed partial class CanvasController
{
    public Entity collectButton = null!;
    public Entity collectExpand = null!;
    public bool isCollectExpand;
    public CollectCircleDetector? collectCircleDetector;
    public bool isBuyLandMode;
    public Entity buyLandBubbleGO = null!;
    public List<Entity> chunkCanvas = [];

    public bool isCollectCircleExit => CollectCircleDetector.Instance.Exists();

    public void OnExpandCollectButtonClick()
    {
        isCollectExpand = !isCollectExpand;
        collectExpand.SetActive(isCollectExpand);
        collectButton.SetActive(!isCollectExpand);
        if (isCollectExpand)
        {
            OnCollectButtonClick();
        }
        else
        {
            collectCircleDetector.OrNull()?.Entity.Destroy();
        }
    }

    public void OnCollectButtonClick() => ToggleCollectCircle(isCollect: true);

    public void OnCancelCollectButtonClick() => ToggleCollectCircle(isCollect: false);

    public void BuyLandModeButton() => BuyLandModeButton(isAuto: false);

    /// <param name="isAuto">The game is only rebuilding the buttons, so there is no sound and no zoom.</param>
    public void BuyLandModeButton(bool isAuto)
    {
        // Each call flips the mode. While it is on, two calls in a row remove the buttons and
        // place them anew from the current frontier.
        isBuyLandMode = !isBuyLandMode;
        if (isBuyLandMode)
        {
            OfferFrontier();
        }
        else
        {
            chunkCanvas.ForEach(static offer => offer.Destroy());
            // The list must be emptied along with the entities, or the next round would try to
            // destroy them a second time.
            chunkCanvas.Clear();
        }

        if (isAuto)
        {
            return;
        }

        PlayPopup();
        if (isBuyLandMode)
        {
            CameraMover.Instance.ZoomFarest();
        }
    }

    public void SetBuyLandBubbleActive(bool isActive) => buyLandBubbleGO.SetActive(isActive);

    private void OfferFrontier()
    {
        foreach (var chunk in WorldGenerator.Instance.Frontier())
        {
            chunkCanvas.Add(GameTool.InstantiateGameObjectByPath(Prefabs.ChunkCanvas, null, Game.ChunkCenter(chunk)));
        }
    }

    /// <summary>Pressing the button of the mode already in use puts the tool away.</summary>
    private void ToggleCollectCircle(bool isCollect)
    {
        // Without a circle one is made and given the mode. With a circle in collect mode, a
        // collect press removes it, while a cancel press keeps it and only changes its mode.
        if (!collectCircleDetector.Exists())
        {
            collectCircleDetector = GameTool.InstantiateGameObjectByPath(Prefabs.CollectCircle)
                .Require<CollectCircleDetector>();
        }
        else if (collectCircleDetector.isCollect == isCollect)
        {
            collectCircleDetector.Entity.Destroy();
            return;
        }

        collectCircleDetector.SetMode(isCollect);
    }
}
