/*
 * Compiles, links and wires up a program in its constructor, so an instance that exists is ready
 * for Use. A failed compile or link throws a StartupException carrying the driver's log. Sampler
 * units and the view block are fixed once at that point, while other uniforms go through Set,
 * which looks up each location on first use and remembers it.
 */
using Silk.NET.OpenGL;

namespace Hearthwall.Desktop.Rendering.Gpu;

/// <summary>
/// A program from one embedded file of Shaders/, which holds both stages between VERTEX and FRAGMENT guards and is
/// compiled after Common.glsl.
/// </summary>
internal sealed class ShaderProgram
{
    /// <summary>The binding point of the uniform block that Common.glsl declares.</summary>
    public const uint ViewBinding = 0;

    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, params string[] defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // The defines stand ahead of Common so that both it and the shader's own source can test
        // them. The version line must precede everything, so it is added per stage below.
        var source = string.Concat(defines.Select(define => $"#define {define}\n")) + Read("Common") + Read(name);
        Attach(ShaderType.VertexShader, "#version 330 core\n#define VERTEX\n" + source, name);
        Attach(ShaderType.FragmentShader, "#version 330 core\n#define FRAGMENT\n" + source, name);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw Rejected(name, gl.GetProgramInfoLog(handle));
        }

        BindSlots();
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// Uniforms are written to the program in use, so call Use on this one first.
    /// </summary>
    public void Set(string uniform, Vector4 value) => gl.Uniform4(LocationOf(uniform), value);

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    private static StartupException Rejected(string name, string log) =>
        new($"The graphics driver rejected the shader {name}. Update the driver and try again.\n{log}");

    private void Attach(ShaderType stage, string source, string name)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw Rejected(name, gl.GetShaderInfoLog(shader));
        }

        gl.AttachShader(handle, shader);
        // An attached shader is only marked for deletion here and lives on as long as the program
        // needs it.
        gl.DeleteShader(shader);
    }

    private void BindSlots()
    {
        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            // The slot Cloud, for example, sets uCloud to 3. A program without that sampler yields
            // location -1, which OpenGL silently ignores.
            gl.Uniform1(gl.GetUniformLocation(handle, $"u{slot}"), (int)slot);
        }

        var block = gl.GetUniformBlockIndex(handle, "View");
        // OpenGL reports a missing block as the largest uint, so shaders that don't use the view
        // are skipped.
        if (block != uint.MaxValue)
        {
            gl.UniformBlockBinding(handle, block, ViewBinding);
        }
    }

    private int LocationOf(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            locations[uniform] = location = gl.GetUniformLocation(handle, uniform);
        }

        return location;
    }
}
