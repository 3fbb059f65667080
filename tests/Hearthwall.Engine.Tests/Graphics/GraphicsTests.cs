/*
 * Checks how a camera maps between world and screen, which things count as live for drawing, and
 * the cover that fog reads from its mask. The tests work in the run that EngineTest starts afresh,
 * so Camera.Main and Drawables.Items hold just what a test has made. They take no Step, so changes
 * must show at once.
 */
namespace Hearthwall.Engine.Tests.Graphics;

public sealed class GraphicsTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ray_through_a_points_place_on_the_screen_meets_that_point(bool isOrthographic)
    {
        var camera = Entity.Create("Camera").Add(new Camera { IsOrthographic = isOrthographic });
        camera.Entity.Rotation = Rotations.Euler(30, 45, 0);
        camera.Position = -camera.Entity.Forward * 100;
        var point = new Vector3(12, 3, 2);

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenPointToRay(onScreen.AsVector2());

        Assert.True(onScreen.X > Screen.Width / 2 && onScreen.Y > Screen.Height / 2, "right of and above the middle");
        // With a direction of length 1, the cross product is as long as the point's distance from
        // the ray's line.
        Assert.InRange(Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0, 1e-3f);
    }

    [Fact]
    public void Only_live_things_are_drawn_and_a_camera_that_is_off_is_not_the_main_one()
    {
        var camera = Entity.Create("Camera").Add<Camera>();
        var dots = Enumerable.Range(0, 4).Select(_ => Entity.Create("Dot").Add<Dot>()).ToList();

        camera.Enabled = false;
        dots[0].Entity.SetActive(false);
        dots[3].Entity.DestroyNow();
        dots[1].Enabled = false;
        dots[0].Entity.SetActive(true);

        Assert.Null(Camera.Main);
        // Dot 0 was switched off and on again, so it comes back behind dot 2, which never left.
        Assert.Equal([dots[2], dots[0]], Drawables.Items);
    }

    [Fact]
    public void Fog_fades_to_the_white_strips_of_its_mask_on_the_right_sides()
    {
        var mask = new Texture(512, 512, Color.Black);
        mask.Fill(0, 0, 512, 26, Color.White);
        mask.Fill(487, 0, 25, 512, Color.White);
        var fog = Entity.Create("Fog").Add(new FogRenderer { Material = Material.Standard.Copy() });
        Assert.Equal(1, fog.CoverAt(new Vector2(0.5f)));

        fog.Material.SetTexture(FogRenderer.MaskProperty, mask);
        fog.Material.SetFloat(FogRenderer.FadeProperty, 0.25f);

        // The middles of the edges at +z, -x, -z and +x.
        Vector2[] edges = [new(0.5f, 0.98f), new(0.02f, 0.5f), new(0.5f, 0.02f), new(0.98f, 0.5f)];
        // Place 0.02 falls on row 10 of 512, within the white rows 0 to 25, and 0.98 on column
        // 501, within 487 to 511.
        Assert.Equal([1, 1, 0.25f, 0.25f], edges.Select(fog.CoverAt));
        Assert.Null(Material.Standard.GetTexture(FogRenderer.MaskProperty));
    }
}
