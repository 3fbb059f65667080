namespace Hearthwall.Game;

/// <summary>A test widget that swaps its picture for the atlas picture of the same name, and says so loudly.</summary>
public sealed class AtlaUI : Component
{
    public PictureAtlas atlas = null!;
    public string spriteName = "";

    protected override void OnStart()
    {
        var image = Entity.Require<Image>();
        var name = image.Picture?.Name ?? spriteName;
        Log.Error(image.Picture is null ? name : "not null" + name);
        image.Picture = atlas.Find(name);
    }
}
