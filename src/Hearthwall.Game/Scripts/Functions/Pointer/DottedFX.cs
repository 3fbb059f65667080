namespace Hearthwall.Game;

/// <summary>Draws a shape on the ground with pooled dots, which are moved to new points every frame.</summary>
public abstract class DottedFX : Component
{
    public Template dot_template = null!;
    public float dot_spacing = 0.2f;
    public float dash_spacing = 0.8f;
    public float dash_flow;
    public float dash_flow_speed = 2;
    public Color nowColor;
    public List<Dot> dot_list = [];
    public List<Vector3> points = [];

    private int shownCount;

    /// <summary>How many dots are made at the start, so that an ordinary frame creates none.</summary>
    protected abstract int DotsInAdvance { get; }

    protected static Vector3 AtLineHeight(Vector3 point) => point.WithY(GameManager.Instance.lineHeight);

    /// <summary>Appends this frame's dot positions to <see cref="points"/>.</summary>
    protected abstract void PlotPoints();

    protected bool IsOnDash(float along) => (int)((along + dash_flow) / dash_spacing) % 2 == 0;

    protected void Recolor(Color color)
    {
        nowColor = color;
        foreach (var dot in dot_list)
        {
            dot.Color = color;
        }
    }

    protected override void OnStart()
    {
        nowColor = dot_template.Prototype.Require<Dot>().Color;
        GrowPool(DotsInAdvance);
    }

    protected override void OnUpdate()
    {
        points.Clear();
        PlotPoints();
        PlaceDots();
        dash_flow -= dash_flow_speed * Clock.RealDelta;
    }

    private void GrowPool(int size)
    {
        while (dot_list.Count < size)
        {
            var dot = dot_template.Instantiate(Entity).Require<Dot>();
            dot.Color = nowColor;
            dot.Entity.SetActive(false);
            dot_list.Add(dot);
        }
    }

    private void PlaceDots()
    {
        GrowPool(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            dot_list[i].Entity.Position = points[i];
        }

        for (var i = Math.Min(shownCount, points.Count); i < Math.Max(shownCount, points.Count); i++)
        {
            dot_list[i].Entity.SetActive(i < points.Count);
        }

        shownCount = points.Count;
    }
}
