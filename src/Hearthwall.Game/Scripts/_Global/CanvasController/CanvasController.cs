namespace Hearthwall.Game;

/// <summary>
/// The controller of a screen. It holds the widgets that the level or the lobby gives it, keeps them current,
/// and offers the operations that their buttons call. Each scene fills only the references its screen uses.
/// </summary>
public sealed partial class CanvasController : Component
{
    public Entity pointerInfoGO = null!;
    public Label pointerInfoText = null!;
    public Entity? lowFrameGO;
    public Entity? lowFrameGO2;

    /// <summary>The point whose ground the camera tracks, and the parent of the buy-land buttons.</summary>
    public Entity ScreenCenter = null!;

    public static CanvasController Instance => GameManager.Instance.canvasController!;

    private static GameManager Game => GameManager.Instance;

    public void SetPointerInfo(bool isShow, string text)
    {
        // Always off first: showing a text restarts the label, which fits it to its new words.
        pointerInfoGO.SetActive(false);
        if (isShow)
        {
            pointerInfoText.Text = text;
            pointerInfoGO.SetActive(true);
            KeepLabelAtPointer();
        }
    }

    protected override void OnWake()
    {
        WakeResourceSlots();
        playerHandPos = playerHandGO?.Require<Frame>().AnchoredPosition ?? default;
        ResPointInfoGO?.SetActive(false);
        UnitInfoGO?.SetActive(false);
    }

    protected override void OnStart()
    {
        ResPointInfoCollectButton?.Clicked += CollectRes;
        ResPointInfoCancelCollectButton?.Clicked += CancelCollectRes;
    }

    protected override void OnUpdate()
    {
        KeepLabelAtPointer();
        UpdateUnitInfo();
        UpdateUpgradeInfo();
        UpdateResPointInfo();
        UpdateNotifyPoints();
        UpdateVirtualAd();
        gmEntrance?.SetActive(Game.isAdminKeyActive);
    }

    private static void PlayPopup() => Game.PlaySfx(SfxType.Popup);

    private void KeepLabelAtPointer()
    {
        if (pointerInfoGO is { ActiveSelf: true })
        {
            pointerInfoGO.Position = new Vector3(Mouse.Position, 0);
        }
    }
}
