/*
 * Registers itself with the canvas under its resource type on waking, then shows the stock.
 * Refresh reads the stock and unlocks the node through SetUnlock, which sets the opacities and
 * effects.
 */
namespace Hearthwall.Game;

/// <summary>One resource in the resource panel. It is dimmed until the colony has held some.</summary>
public sealed class ResNode : Component
{
    public ResType resType;
    public Button button = null!;
    public Image icon = null!;
    public Graphic buttonImage = null!;
    public Label resName = null!;
    public Label resNum = null!;
    public List<Graphic> arrows = [];
    public Entity sparkle = null!;
    public Entity shine = null!;
    public ResData? data;
    public bool isUnlock;

    public void OnClick() => CanvasController.Instance.SetResDetailPanelActive(true, resType);

    public void Refresh()
    {
        var stock = GameManager.Instance.GetRes(resType);
        // Refresh can unlock but not lock again, so a stock that falls back to 0 keeps the node
        // bright and reads "0". A node still locked shows no number.
        if (stock != 0)
        {
            SetUnlock(true);
        }

        resNum.Text = isUnlock ? stock.ToString() : "";
    }

    public void SetUnlock(bool value)
    {
        isUnlock = value;
        foreach (var part in (Graphic[])[resName, resNum, icon, .. arrows])
        {
            part.Entity.SetOpacity(value ? 1 : 0.5f);
        }

        buttonImage.Entity.SetOpacity(value ? 1 : 0.2f);
        sparkle.SetActive(value);
        shine.SetActive(value);
    }

    protected override void OnWake() => CanvasController.Instance.resNodes[resType] = this;

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        data = ResData.Get(resType);
        if (data is null)
        {
            // Without data the node stops here, so its button is not connected.
            Log.Info($"{Entity.Name}未找到data");
            return;
        }

        button.Clicked += OnClick;
        resName.Text = data.chineseName;
        icon.Picture = data.icon;
        // The locked look comes first and Refresh then lifts it if there is stock. In the reverse
        // order a stocked node would end up dimmed.
        SetUnlock(false);
        Refresh();
    }
}
