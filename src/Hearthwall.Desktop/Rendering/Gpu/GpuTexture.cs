/*
 * Wraps one OpenGL texture object, whose parameters and pixels can be changed only while it is
 * bound. The constructor, Upload, Patch and BuildMipmaps therefore each bind it to the Picture
 * slot first and leave it there, displacing what that slot held. Callers should finish such
 * changes before binding the textures for a draw.
 */
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>
/// A smoothly filtered texture of four bytes a pixel, the format that software renderers read fastest.
/// </summary>
internal sealed class GpuTexture
{
    private readonly GL gl;

    public GpuTexture(GL gl, TextureWrapMode wrap = TextureWrapMode.ClampToEdge)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bind(TextureSlot.Picture);
        // OpenGL's default minifying filter expects mipmaps, without which the texture would be
        // incomplete; Linear needs only the base level.
        Set(TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        Set(TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        Set(TextureParameterName.TextureWrapS, (int)wrap);
        Set(TextureParameterName.TextureWrapT, (int)wrap);
    }

    public uint Handle { get; }

    public void Bind(TextureSlot slot)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    /// <summary>Gives the texture a size and, unless the span is empty, its pixels.</summary>
    public void Upload(int width, int height, ReadOnlySpan<uint> pixels)
    {
        Bind(TextureSlot.Picture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>Replaces the pixels of one rectangle.</summary>
    public void Patch(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        // The rectangle must lie within a size already given by Upload, and the span must hold
        // width * height * 4 bytes.
        Bind(TextureSlot.Picture);
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void BuildMipmaps(int levels)
    {
        Bind(TextureSlot.Picture);
        // Generation stops at this level, so the chain holds the base and that many smaller
        // copies.
        Set(TextureParameterName.TextureMaxLevel, levels);
        Set(TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapNearest);
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void Set(TextureParameterName name, int value) => gl.TexParameter(TextureTarget.Texture2D, name, value);
}
