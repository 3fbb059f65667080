namespace Hearthwall.Engine.Hosting;

/// <summary>The size in pixels of what the host shows, or would show.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
