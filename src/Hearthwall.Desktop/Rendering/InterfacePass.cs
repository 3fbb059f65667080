using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering;

/// <summary>Draws the interface over whatever framebuffer is bound, in one draw call.</summary>
public sealed class InterfacePass : IDisposable
{
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec4 positionAndSample;
        layout(location = 1) in vec4 shapeIn;
        layout(location = 2) in float edgeIn;
        layout(location = 3) in vec4 fillIn;
        layout(location = 4) in vec4 borderIn;
        uniform vec2 screen;
        noperspective out vec2 point;
        noperspective out vec4 fill;
        flat out vec4 shape;
        flat out vec4 border;
        flat out float edge;

        void main()
        {
            gl_Position = vec4(positionAndSample.xy / screen * 2.0 - 1.0, 0.0, 1.0);
            point = positionAndSample.zw;
            fill = fillIn;
            shape = shapeIn;
            border = borderIn;
            edge = edgeIn;
        }
        """;

    private const string FragmentShader = """
        #version 330 core
        uniform sampler2D atlas;
        noperspective in vec2 point;
        noperspective in vec4 fill;
        flat in vec4 shape;
        flat in vec4 border;
        flat in float edge;
        out vec4 color;

        void main()
        {
            color = fill;
            if (edge < 0.0)
            {
                vec4 texel = textureLod(atlas, point, 0.0);
                float grey = dot(texel.rgb, vec3(0.3, 0.55, 0.15));
                color *= vec4(mix(texel.rgb, vec3(grey), edge < -1.5 ? 0.85 : 0.0), texel.a);
            }
            else if (edge > 0.0)
            {
                vec2 beyond = abs(point) - shape.xy + shape.z;
                float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - shape.z;
                vec4 rim = border * clamp(outside + shape.w + 0.5, 0.0, 1.0) * min(shape.w, 1.0);
                color = (rim + fill * (1.0 - rim.a)) * smoothstep(0.0, 1.0, 0.5 - outside / edge);
            }
        }
        """;

    private readonly GL gl;
    private readonly DrawList list = new();
    private readonly uint program;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint texture;
    private readonly int screenUniform;
    private int indexedQuads;
    private int textureSide;

    public InterfacePass(GL gl)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexShader);
        Attach(ShaderType.FragmentShader, FragmentShader);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The interface shader failed: {gl.GetProgramInfoLog(program)}");
        }

        screenUniform = gl.GetUniformLocation(program, "screen");
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        texture = gl.GenTexture();
        DescribeVertices();
    }

    /// <summary>Draws into a framebuffer of this many pixels and gives the number of draw calls.</summary>
    public unsafe int Draw(int width, int height)
    {
        list.Rebuild();
        UpdateAtlas();
        var quads = list.Vertices.Length / 4;
        if (quads == 0)
        {
            return 0;
        }

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        EnsureIndices(quads);

        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(program);
        gl.Uniform2(screenUniform, (float)Screen.Width, Screen.Height);
        gl.DrawElements(PrimitiveType.Triangles, (uint)quads * 6, DrawElementsType.UnsignedInt, null);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(0);
        return 1;
    }

    public void Dispose()
    {
        gl.DeleteTexture(texture);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteProgram(program);
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }

    private void DescribeVertices()
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(0, nameof(InterfaceVertex.Position), 4, VertexAttribPointerType.Float);
        Describe(1, nameof(InterfaceVertex.Shape), 4, VertexAttribPointerType.Float);
        Describe(2, nameof(InterfaceVertex.Edge), 1, VertexAttribPointerType.Float);
        Describe(3, nameof(InterfaceVertex.Fill), 4, VertexAttribPointerType.UnsignedByte);
        Describe(4, nameof(InterfaceVertex.Border), 4, VertexAttribPointerType.UnsignedByte);
        gl.BindVertexArray(0);
    }

    private unsafe void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        var stride = (uint)Unsafe.SizeOf<InterfaceVertex>();
        var offset = (void*)Marshal.OffsetOf<InterfaceVertex>(field);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, type == VertexAttribPointerType.UnsignedByte, stride, offset);
    }

    private void EnsureIndices(int quads)
    {
        if (quads <= indexedQuads)
        {
            return;
        }

        indexedQuads = quads * 2;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new uint[indexedQuads * 6];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (uint)(i / 6 * 4 + corners[i % 6]);
        }

        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    private unsafe void UpdateAtlas()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        if (textureSide != list.Atlas.Side)
        {
            textureSide = list.Atlas.Side;
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)textureSide, (uint)textureSide, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        }

        foreach (var (x, y, raster) in list.Atlas.Arrivals)
        {
            gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, x, y, (uint)raster.Width, (uint)raster.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, raster.Pixels);
        }

        list.Atlas.Arrivals.Clear();
    }
}
