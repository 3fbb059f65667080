/*
 * Fills a slot from the difficulty table and lets the player pick it or unfold its info. Each time
 * it is enabled, the slot joins the shared static list, reads its number, and works out from the
 * finished difficulties whether it is open and whether to select itself. A selection walks the
 * shared list to clear the focus frames, then lights one and tells the canvas.
 */
namespace Hearthwall.Game;

/// <summary>One difficulty in the lobby's panel. Its number is the end of its object's name.</summary>
public sealed class DifficultySlot : Component
{
    public const int HardestDifficulty = 10;

    private const float LockedAlpha = 0.3f;

    /// <summary>The slots that are enabled now.</summary>
    public static List<DifficultySlot> DifficultySlotList = [];

    public int thisDifficultyID;
    public Label difficultyIDtext = null!;
    public Label awardNum = null!;
    public Label EnemyStrengthenText = null!;
    public Label RewardBonusText = null!;
    public Button difficultyButton = null!;
    public Button infoButton = null!;
    public Entity FrameFocus = null!;
    public Entity infoGO = null!;

    /// <summary>The parts that are dimmed while the slot is locked.</summary>
    public List<Entity> childrenTransformList = [];
    public bool isInteractable;

    public void SetSlot()
    {
        thisDifficultyID = GameTool.GetNumber(Entity.Name);
        var table = InvadeDataVer3.Get(thisDifficultyID)!;
        difficultyIDtext.Text = $"进阶 {thisDifficultyID}";
        awardNum.Text = table.awardNum.ToString();
        EnemyStrengthenText.Text = $"+{table.enemyStrengthenRate}%";
        RewardBonusText.Text = $"+{table.awardAddRate}%";
    }

    public void OnClick()
    {
        // The loop clears this slot's frame too, so the frame has to be lit after it, not before.
        foreach (var slot in DifficultySlotList)
        {
            slot.OnOtherClick();
        }

        FrameFocus.SetActive(true);
        CanvasController.Instance.SelectDifficulty(thisDifficultyID);
        GameManager.Instance.PlaySfx(SfxType.Popup);
    }

    public void OnOtherClick() => FrameFocus.SetActive(false);

    public void OnInfoButtonClick()
    {
        infoGO.SetActive(!infoGO.ActiveSelf);
        GameManager.Instance.PlaySfx(SfxType.Popup);
    }

    public void SetInteractable(bool value)
    {
        isInteractable = difficultyButton.Interactable = infoButton.Interactable = value;
        foreach (var part in childrenTransformList)
        {
            part.SetOpacity(value ? 1 : LockedAlpha);
            Vfx.SetPlaying(part, value);
        }
    }

    protected override void OnWake()
    {
        difficultyButton.Clicked += OnClick;
        infoButton.Clicked += OnInfoButtonClick;
    }

    protected override void OnEnable()
    {
        DifficultySlotList.Add(this);
        // This sets thisDifficultyID, which the checks below and OnClick rely on.
        SetSlot();

        var game = GameManager.Instance;
        // Difficulty 0 needs nothing finished; any other needs the one before it.
        var isOpen = thisDifficultyID == 0 || game.IsDifficultyFinished(thisDifficultyID - 1);
        // An open slot that is not yet finished selects itself, and so does the hardest once it is
        // finished. With 0 to 3 finished, slot 3 gives false, slot 4 true, and slot 5 is still
        // locked.
        var isDefault = game.IsDifficultyFinished(thisDifficultyID) ? thisDifficultyID == HardestDifficulty : isOpen;
        if (isDefault)
        {
            OnClick();
        }

        SetInteractable(isOpen);
    }

    protected override void OnDisable() => DifficultySlotList.Remove(this);
}
