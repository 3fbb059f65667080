/*
 * Draws a unit's load and health from plain fields: bagNum, bagResType and healthValueTarget are
 * the inputs, and OnUpdate turns them into widgets through ShowLoad and ShowHealth. It destroys
 * its own entity when the unit is gone, no longer live or a group. The first frame writes the
 * visibility and both bars regardless, because the remembered values may not match how the widgets
 * start.
 */
namespace Hearthwall.Game;

/// <summary>What floats over a unit: its health bars, the load it carries and its damage numbers.</summary>
public sealed class UnitCanvasController : Component
{
    /// <summary>
    /// The front bar closes its gap faster than the delayed one, so health just lost stays visible
    /// between them for a moment.
    /// </summary>
    private const float FrontBarRate = 20;
    private const float DelayedBarRate = 3;

    public UnitController? thisUnit;

    public Entity bagGO = null!;
    public Label bagNumText = null!;
    public Image bagIcon = null!;
    public int bagNum;
    public ResType bagResType;
    /// <summary>
    /// The number last written to the label, which is not updated while the bag is hidden.
    /// </summary>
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

    // Only this controller shows or hides the bag and the bars, so a frame in which nothing changed touches none.
    private bool isBagShown;
    private bool isHealthShown;

    public void RefreshContentSizeFitter()
    {
        // The children are collected once, so any added to the bag later are not rebuilt;
        // destroyed ones are skipped below.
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

        // The flag is cleared before the two Show calls, so they are given this copy.
        var isFirst = isFirstFrame;
        if (isFirstFrame)
        {
            isFirstFrame = false;
            var isFriend = thisUnit.cardData.team == UnitTeamType.Player;
            healthBarFill.Picture = Picture.Find(isFriend ? "Image/Slider10_Fill_Green" : "Image/Slider10_Fill_Red");
        }

        ShowLoad(thisUnit, isFirst);
        ShowHealth(thisUnit, isFirst);
    }

    /// <summary>The share is capped so that a long frame cannot throw a bar past its target.</summary>
    private static float Approach(float value, float target, float rate) =>
        value + ((target - value) * MathF.Min(Clock.Delta * rate, 1));

    private void ShowLoad(UnitController unit, bool isFirst)
    {
        var isShown = bagNum != 0 && !unit.isStationing && !unit.isWorking && !unit.isDead;
        if (isShown != isBagShown || isFirst)
        {
            isBagShown = isShown;
            bagGO.SetActive(isShown);
        }

        if (!isShown)
        {
            return;
        }

        bagIcon.Picture = ResData.Get(bagResType)?.icon;
        if (bagNum != numLastFrame)
        {
            numLastFrame = bagNum;
            bagNumText.Text = bagNum.ToString();
            // The layout is rebuilt only when the number changes, since the new text may need a
            // different width.
            RefreshContentSizeFitter();
        }
    }

    private void ShowHealth(UnitController unit, bool isFirst)
    {
        // Both full health and none hide the bars. Their values still move below while hidden, so
        // they are current when shown again.
        var isShown = healthValueTarget is > 0 and < 1 && !unit.isPreviewing && !unit.isStationing;
        if (isShown != isHealthShown || isFirst)
        {
            isHealthShown = isShown;
            healthBarSlider.Entity.SetActive(isShown);
            healthBarDeltaSlider.Entity.SetActive(isShown);
        }

        // With a frame of 0.02 seconds the share is 0.4, so from 1 towards 0.5 the front bar goes
        // to 0.8, while the delayed bar below, at a share of 0.06, goes to 0.97.
        var now = Approach(healthValueNow, healthValueTarget, FrontBarRate);
        if (now != healthValueNow || isFirst)
        {
            healthBarSlider.Value = healthValueNow = now;
        }

        var delayed = Approach(healthValueDelayNow, healthValueTarget, DelayedBarRate);
        if (delayed != healthValueDelayNow || isFirst)
        {
            healthBarDeltaSlider.Value = healthValueDelayNow = delayed;
        }
    }
}
