namespace Hearthwall.Engine.Interface;

/// <summary>A square picture of a model.</summary>
internal sealed class ModelPicture(string path, string model, PortraitFraming framing) : Picture(path)
{
    public override Vector2 Size => new(256);

    public static ModelPicture? Open(string path, string model, PortraitFraming framing) =>
        ContentFiles.Exists($"models/{model}.model") ? new(path, model, framing) : null;

    public override Raster Rasterise(int pixels)
    {
        var rgba = ModelPortrait.Render(Model.Find(model)!, pixels, framing);
        for (var i = 0; i < rgba.Length; i += 4)
        {
            for (var channel = 0; channel < 3; channel++)
            {
                rgba[i + channel] = (byte)(rgba[i + channel] * rgba[i + 3] / 255);
            }
        }

        return new Raster(pixels, pixels, rgba);
    }
}
