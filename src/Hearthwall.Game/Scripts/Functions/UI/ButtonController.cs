namespace Hearthwall.Game;

/// <summary>Gives a button, and everything on it, a disabled look.</summary>
public sealed class ButtonController : Component
{
    private const float DisabledAlpha = 0.5f;

    /// <summary>Shown in the button's place while it is disabled.</summary>
    public Button? notInteractableButton;
    public List<Entity> childrenTransformList = [];
    public Dictionary<Entity, float> oriAlpha = [];

    public Button thisButton => Entity.Require<Button>();

    public void SetInteractable(bool isInteractable)
    {
        thisButton.Interactable = isInteractable;
        notInteractableButton?.Entity.SetActive(!isInteractable);
        if (childrenTransformList.Count == 0)
        {
            GameManager.GetAllChildrenTransform(Entity, childrenTransformList);
        }

        foreach (var part in childrenTransformList)
        {
            if (part.Exists())
            {
                // TryAdd records a part's alpha only once, before its first dimming. A part at 0.8
                // therefore goes to 0.5 and comes back to 0.8.
                oriAlpha.TryAdd(part, part.Get<Graphic>()?.Color.A ?? 1);
                part.SetOpacity(isInteractable ? oriAlpha[part] : DisabledAlpha);
                Vfx.SetPlaying(part, isInteractable);
            }
        }
    }
}
