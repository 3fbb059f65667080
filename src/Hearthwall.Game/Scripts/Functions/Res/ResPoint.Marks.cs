/*
 * Tracks a point's collection mark and its selection, which share one Outline component.
 * isAlreadyOutlined records that the outline does not come from selection, so OnRightClick removes
 * only one that OnClick added.
 */
namespace Hearthwall.Game;

/// <summary>How the player singles a point out: the collection mark, selection, and the tint under a preview.</summary>
public sealed partial class ResPoint
{
    public bool isMarkedCollectable;
    public bool isSelected;

    /// <summary>The outline belongs to the mark, so selection leaves it alone.</summary>
    public bool isAlreadyOutlined;

    private Tint? tint;

    public void SetIsMarkedCollectable(bool value)
    {
        isMarkedCollectable = value;
        isAlreadyOutlined |= value;
        // Marking wakes the point; unmarking leaves it ticking, because OnUpdate decides whether
        // gatherers still need it.
        Ticking |= value;
        // The list of points to collect is updated before CheckJobs runs, so the job check sees
        // the new state.
        SetOpenToCollection(value);
        SetOutline(value);
        Game.CheckJobs(false);
    }

    public void OnClick()
    {
        if (isSelected)
        {
            return;
        }

        isSelected = true;
        // This must be read before SetOutline, or selection's own outline would count as an
        // earlier one.
        isAlreadyOutlined |= Get<Outline>() is not null;
        if (!isAlreadyOutlined)
        {
            SetOutline(true);
        }

        CameraMover.Instance.targetGO = Entity;
    }

    public void OnRightClick()
    {
        if (isSelected && !isAlreadyOutlined)
        {
            SetOutline(false);
        }

        isSelected = false;
    }

    public void EnterColorState(Material material) => (tint ??= new Tint(Entity)).Apply(material);

    public void ExitColorState() => tint?.Remove();

    private void SetOutline(bool isShown)
    {
        if (!isShown)
        {
            Get<Outline>()?.Destroy();
        }
        else if (Get<Outline>() is null)
        {
            Entity.Add(new Outline { Mode = OutlineMode.VisibleOnly, Width = 1 });
        }
    }
}
