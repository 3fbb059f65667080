namespace Hearthwall.Engine.Interface;

/// <summary>Finds pictures by their name alone, whichever folder they are in.</summary>
public static class PictureAtlas
{
    public static Picture? Find(string name) =>
        Picture.Find(name) ?? Picture.Loaded.FirstOrDefault(picture => picture.Name == name);
}
