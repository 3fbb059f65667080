namespace Hearthwall.Engine.Graphics;

/// <summary>
/// Values that hold for the whole picture, such as those of the height fog. Unset values read as zero.
/// </summary>
public static class ShaderGlobals
{
    private static Dictionary<int, Vector4> vectors = [];
    private static Dictionary<int, Texture?> textures = [];

    /// <summary>The identifier of a property. It depends on the name alone, so it may be kept in a constant.</summary>
    public static int PropertyId(string name)
    {
        var id = 17;
        foreach (var letter in name)
        {
            id = unchecked(id * 131 + letter);
        }

        return id;
    }

    public static void SetFloat(int id, float value) => vectors[id] = new Vector4(value, 0, 0, 0);

    public static void SetColor(int id, Color value) => vectors[id] = value.ToVector4();

    public static void SetVector(int id, Vector4 value) => vectors[id] = value;

    public static void SetTexture(int id, Texture? value) => textures[id] = value;

    public static float GetFloat(int id) => GetVector(id).X;

    public static Vector4 GetVector(int id) => vectors.GetValueOrDefault(id);

    public static Texture? GetTexture(int id) => textures.GetValueOrDefault(id);
}
