/*
 * Shows a model as a square portrait, rendered anew at each pixel size asked for; Open gives null
 * when there is no such model.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>A square picture of a model.</summary>
internal sealed class ModelPicture(string path, string model, PortraitFraming framing) : Picture(path)
{
    public override Vector2 Size => new(256);

    public static ModelPicture? Open(string path, string model, PortraitFraming framing) =>
        Model.Exists(model) ? new(path, model, framing) : null;

    public override Raster Rasterise(int pixels) =>
        new(pixels, pixels, ModelPortrait.Render(Model.Find(model), pixels, framing));
}
