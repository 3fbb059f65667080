using Hearthwall.Content.Templates;

namespace Hearthwall.Content.Screens;

/// <summary>
/// The bar over whatever is hurt. It is as wide as its owner, a boss's is grander, and that of one of the player's own
/// flashes when the end is near.
/// </summary>
internal sealed class HealthBarView
{
    private const float Height = 13;
    private const float BossHeight = 20;
    private const float BossWidth = 132;
    private const float NearEnd = 0.3f;

    private readonly WorldCanvas canvas;
    private Panel? peril;

    public HealthBarView(WorldCanvas canvas)
    {
        this.canvas = canvas;
        RecentDamage = canvas.AddBar("RecentDamage", Theme.Cream, 0, Height).Hidden();
        Health = canvas.Add("Health", new Slider()).Hidden();
        Fill = Health.AddGroup("Room").Stretched(2).Add("Fill", new Image { Slice = 4 });
        Health.Fill = Fill.Frame;
    }

    public Slider Health { get; }

    /// <summary>Lies under the health and follows it slowly, which shows what the last blows took.</summary>
    public Slider RecentDamage { get; }

    public Image Fill { get; }

    public static bool IsBoss(UnitController unit) =>
        unit.isEnemy && GameTool.GetGameObjectRadius(unit.Entity) >= UnitTemplates.BossRadius;

    public void FitTo(UnitController unit)
    {
        var radius = GameTool.GetGameObjectRadius(unit.Entity);
        var isBoss = IsBoss(unit);
        var (width, height) = isBoss ? (BossWidth, BossHeight) : (Math.Clamp(radius * 44, 44, 150), Height);
        RecentDamage.Sized(width, height);
        Health.Sized(width, height);
        if (isBoss)
        {
            Health.AddIcon("Rank", "Skull", 38).CenteredOn(Anchor.Left, -12);
            canvas.Reorder(OverheadOrder.BossHealth);
        }
        else if (!unit.isEnemy)
        {
            Health.Changed += share => ShowPeril(share < NearEnd, isGrave: unit.isBuilding || unit.isHero);
        }
    }

    private void ShowPeril(bool isShown, bool isGrave)
    {
        if (isShown && peril is null)
        {
            peril = Health.Add("Peril", Surfaces.Ring(Theme.Amber, 4)).Stretched(-3)
                .With(new Pulse { Fade = 0.35f, Period = 0.5f });
            peril.AddIcon("Warning", isGrave ? "Warning" : null, 36).CenteredOn(Anchor.Left, -18, 2);
        }

        peril?.Entity.SetActive(isShown);
    }
}
