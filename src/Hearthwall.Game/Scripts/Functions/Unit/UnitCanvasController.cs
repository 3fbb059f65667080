namespace Hearthwall.Game;

/// <summary>What floats over a unit: its health bars, the load it carries and its damage numbers.</summary>
public sealed class UnitCanvasController : Component
{
    private const float FrontBarRate = 20;
    private const float DelayedBarRate = 3;

    public UnitController? thisUnit;

    public Entity bagGO = null!;
    public Label bagNumText = null!;
    public Image bagIcon = null!;
    public int bagNum;
    public ResType bagResType;
    public int numLastFrame;
    public List<Entity> bagChilds = [];

    public Slider healthBarSlider = null!;
    public Slider healthBarDeltaSlider = null!;
    public Image healthBarFill = null!;
    public float healthValueTarget = 1;
    public float healthValueNow = 1;
    public float healthValueDelayNow = 1;

    public Entity DamageNumRoot = null!;
    public Entity buyWorkerTip = null!;
    public bool isFirstFrame = true;

    public void RefreshContentSizeFitter()
    {
        if (bagChilds.Count == 0)
        {
            GameManager.GetAllChildrenTransform(bagGO, bagChilds);
        }

        foreach (var child in bagChilds)
        {
            if (child.Exists())
            {
                Layout.RebuildNow(child);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!thisUnit.Exists() || !thisUnit.IsLive || thisUnit.isGroup)
        {
            Entity.Destroy();
            return;
        }

        if (isFirstFrame)
        {
            isFirstFrame = false;
            var isFriend = thisUnit.cardData.team == UnitTeamType.Player;
            healthBarFill.Picture = Picture.Find(isFriend ? "Image/Slider10_Fill_Green" : "Image/Slider10_Fill_Red");
        }

        ShowLoad(thisUnit);
        ShowHealth(thisUnit);
    }

    /// <summary>The share is capped so that a long frame cannot throw a bar past its target.</summary>
    private static float Approach(float value, float target, float rate) =>
        value + ((target - value) * MathF.Min(Clock.Delta * rate, 1));

    private void ShowLoad(UnitController unit)
    {
        var isShown = bagNum != 0 && !unit.isStationing && !unit.isWorking && !unit.isDead;
        bagGO.SetActive(isShown);
        if (!isShown)
        {
            return;
        }

        bagIcon.Picture = ResData.Get(bagResType)?.icon;
        if (bagNum != numLastFrame)
        {
            numLastFrame = bagNum;
            bagNumText.Text = bagNum.ToString();
            RefreshContentSizeFitter();
        }
    }

    private void ShowHealth(UnitController unit)
    {
        var isShown = healthValueTarget is > 0 and < 1 && !unit.isPreviewing && !unit.isStationing;
        healthBarSlider.Entity.SetActive(isShown);
        healthBarDeltaSlider.Entity.SetActive(isShown);

        healthValueNow = Approach(healthValueNow, healthValueTarget, FrontBarRate);
        healthValueDelayNow = Approach(healthValueDelayNow, healthValueTarget, DelayedBarRate);
        healthBarSlider.Value = healthValueNow;
        healthBarDeltaSlider.Value = healthValueDelayNow;
    }
}
