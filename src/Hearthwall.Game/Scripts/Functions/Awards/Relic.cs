/*
 * Shows an owned award's description by one of two routes, chosen by GameManager's isMobile flag.
 * Off mobile, pointer enter and exit switch the panel; on mobile, a click starts a routine that
 * opens it and closes it after a delay. Both routes end in ShowDescription, which stores the flag
 * before SetDescriptionPanel reads it.
 */
namespace Hearthwall.Game;

/// <summary>One owned award in the relic bar; it explains itself on hover, or for a while after a touch.</summary>
public sealed class Relic : Component
{
    private const float TouchDescriptionSeconds = 3;

    public Button relicButton = null!;
    public Image icon = null!;
    public Label numText = null!;
    public Entity DescriptionPanel = null!;
    public Label DescriptionText = null!;
    public UpgradeData upgradeData = null!;
    public bool isDescriptionPanelShowing;

    public void OnClick()
    {
        if (GameManager.Instance.isMobile)
        {
            StartRoutine(DescribeBriefly());
        }
    }

    public void OnPointerEnter() => OnHover(true);

    public void OnPointerExit() => OnHover(false);

    public void SetDescriptionPanel()
    {
        DescriptionPanel.SetActive(isDescriptionPanelShowing);
        if (isDescriptionPanelShowing)
        {
            // The text is asked for at each showing and not while the panel is hidden.
            DescriptionText.Text = CanvasController.Instance.GetUpgradeText(upgradeData);
        }
    }

    protected override void OnWake()
    {
        relicButton.Clicked += OnClick;
        var pointer = relicButton.Entity.GetOrAdd<PointerEvents>();
        pointer.Entered += OnPointerEnter;
        pointer.Exited += OnPointerExit;
    }

    private void OnHover(bool isOver)
    {
        // Without this test, a pointer exit on mobile could close the panel before its three
        // seconds are up.
        if (!GameManager.Instance.isMobile)
        {
            ShowDescription(isOver);
        }
    }

    private IEnumerator<Wait> DescribeBriefly()
    {
        ShowDescription(true);
        yield return Wait.Seconds(TouchDescriptionSeconds);
        ShowDescription(false);
    }

    private void ShowDescription(bool isShown)
    {
        isDescriptionPanelShowing = isShown;
        SetDescriptionPanel();
    }
}
