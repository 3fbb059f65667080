/*
 * Builds models from short texts and checks the meshes, pieces, errors and portraits that come
 * out. Build gives ModelLibrary a palette and two model texts in place of files and returns the
 * one called Main; the other is reached through a 'use' line. The tests start no run of the
 * engine.
 */
namespace Hearthwall.Engine.Tests.Graphics;

public sealed class ModelTests
{
    private const uint Red = 0x000000FF;
    /// <summary>
    /// Red is the lowest byte and blue the third. The top byte holds the glow, which the palette in
    /// Build sets to 1 for blue, hence 255.
    /// </summary>
    private const uint GlowingBlue = 0xFFFF0000;

    /// <summary>
    /// The volumes follow from the sizes: a gable or wedge fills half of its 2 by 3 by 4 box and a
    /// hip a third. The last line makes 3 unit boxes, mirrored to 4 places each, so 12.
    /// </summary>
    [Theory]
    [InlineData("box red 2,3,4", 24)]
    [InlineData("box red 2,3,4 turn 10,20,30 flip x", 24)]
    [InlineData("box red 2 round .5", 7)]
    [InlineData("cylinder red 2,1 sides 4 taper 0", 4 / 3f)]
    [InlineData("gable red 2,3,4", 12)]
    [InlineData("wedge red 2,3,4", 12)]
    [InlineData("hip red 2,3,4", 8)]
    [InlineData("roof red 2,1,4 thick .5", 4)]
    [InlineData("torus red 4,1 sides 4", 6)]
    [InlineData("rod red 1 from 1,1,1 to 1,4,5", 5)]
    [InlineData("plate red 1 outline 0,0 0,2 1,2 1,1 2,1 2,0", 3)]
    [InlineData("box red 1 at 2,0,2 repeat 3 step 2,0,0 mirror xz", 12)]
    public void Shapes_are_closed_and_face_outward(string line, float volume)
    {
        // The signed volume is right only if no face is missing, doubled or turned inside out.
        var signed = Build(line).Pieces[0].Mesh.Vertices.Chunk(3)
            .Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position)) / 6);
        Assert.Equal(volume, signed, 0.001f);
    }

    /// <summary>
    /// A box has 12 triangles. One inside another loses them all, two side by side lose both
    /// touching faces (24 - 4 = 20), and scenery loses one face. Separate pieces hide nothing of
    /// each other, so 24 remain.
    /// </summary>
    [Theory]
    [InlineData("box red 2\nbox red 1 at 0,.5,0", 12)]
    [InlineData("box red 1 repeat 2 step 1,0,0", 20)]
    [InlineData("scenery\nbox red 1", 10)]
    [InlineData("box red 2\npiece Lid\nbox red 1 at 0,.5,0", 24)]
    public void Faces_that_can_never_be_seen_are_left_out(string text, int triangles) =>
        Assert.Equal(triangles, Build(text).Pieces.Sum(piece => piece.Mesh.TriangleCount));

    [Fact]
    public void An_included_model_is_moved_recoloured_and_merged_piece_by_piece()
    {
        var model = Build(
            "piece Body\nuse Other at 0,2,0 scale 2 swap red=blue\nbox red 1",
            other: "piece Arm in Body pivot 1,0,0\nbox red 1");

        var arm = model.Pieces[model.IndexOf("Arm")];
        // The pivot (1, 0, 0) is scaled by 2, then moved up by 2. The swap reaches only the
        // included box, so Body's own stays red.
        Assert.Equal((model.IndexOf("Body"), new Vector3(2, 2, 0)), (arm.Parent, arm.Pivot));
        Assert.All(arm.Mesh.Vertices, vertex => Assert.Equal(GlowingBlue, vertex.Rgba));
        Assert.Equal([Red], model.Pieces[arm.Parent].Mesh.Vertices.Select(vertex => vertex.Rgba).Distinct());
        Assert.Equal(4, model.Bounds.Max.Y);
    }

    [Theory]
    [InlineData("box mauve 1", "no colour 'mauve'")]
    [InlineData("blob red 1", "no shape 'blob'")]
    [InlineData("box red 1 att 0,0,0", "does not understand 'att'")]
    [InlineData("box red 1 at 0,0", "should have 3")]
    [InlineData("box red NaN", "'NaN' is not a number")]
    [InlineData("piece Hand in Arm", "must come before")]
    [InlineData("group", "has no 'end'")]
    [InlineData("use Missing", "no model 'Missing'")]
    [InlineData("use Other", "includes itself")]
    public void A_fault_names_its_file_and_line(string line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Build("use Other", other: $"# comment\n\n{line}"));
        Assert.Equal(("models/Other.model", "line 3"), (error.File, error.Entry));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_portrait_shows_the_front_upright_on_a_clear_background()
    {
        var model = Build("box red 1,2,.2\npanel blue 1,1 at 0,1,.2");
        var picture = ModelPortrait.Render(model, 32);

        Assert.Equal(0, Pixel(1, 16)[3]);
        // Rows run from the top, so row 8 shows the upper, glowing panel at full colour and row 24
        // the shaded red box.
        Assert.Equal([0, 0, 255, 255], Pixel(16, 8));
        Assert.True(Pixel(16, 24) is [> 128, 0, 0, 255]);

        byte[] Pixel(int x, int y) => picture.AsSpan((y * 32 + x) * 4, 4).ToArray();
    }

    private static Model Build(string text, string other = "") =>
        new ModelLibrary(new Dictionary<string, string>
        {
            ["models/palette.txt"] = "red #ff0000\nblue #0000ff glow 1",
            ["models/Main.model"] = text,
            ["models/Other.model"] = other,
        }.GetValueOrDefault).Find("Main");
}
