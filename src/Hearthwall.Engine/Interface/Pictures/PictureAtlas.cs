namespace Hearthwall.Engine.Interface;

/// <summary>The pictures of one folder, such as "Image/Ui", found by their name alone.</summary>
public sealed class PictureAtlas(string folder)
{
    public Picture? Find(string name) => Picture.Find($"{folder}/{name}");
}
