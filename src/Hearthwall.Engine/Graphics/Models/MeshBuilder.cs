namespace Hearthwall.Engine.Graphics;

/// <summary>Turns the shapes of one piece into triangles, leaving out those that can never be seen.</summary>
internal sealed class MeshBuilder
{
    private const float Tolerance = 0.002f;

    // A camera pitched 30° down cannot see a face that looks down more steeply than this.
    private const float UndersideSlope = -0.88f;
    private const float GroundShadeHeight = 1.4f;

    // Shade is cool rather than grey, like the light of the sky.
    private static readonly Vector4 GroundShade = new(0.82f, 0.83f, 0.87f, 1);

    private readonly List<MeshVertex> vertices = [];
    private readonly Random random = new(1);
    private readonly (PaintedShape Shape, Plane[] Walls)[] hulls;
    private readonly bool isScenery;

    private MeshBuilder(List<PaintedShape> shapes, bool isScenery)
    {
        this.isScenery = isScenery;
        hulls = [.. shapes.Select(shape => (shape, WallsOf(shape.Geometry))).Where(IsConvex)];
    }

    public static Mesh Build(List<PaintedShape> shapes, bool isScenery)
    {
        var builder = new MeshBuilder(shapes, isScenery);
        foreach (var shape in shapes)
        {
            foreach (var face in shape.Geometry.Faces)
            {
                builder.AddFace(shape, face);
            }
        }

        return new Mesh([.. builder.vertices]);
    }

    private static Plane[] WallsOf(Polyhedron solid) =>
    [
        .. from face in solid.Faces
        let normal = Polyhedron.NormalOf(face)
        where normal != Vector3.Zero
        select new Plane(normal, -Vector3.Dot(normal, face[0])),
    ];

    private static bool IsConvex((PaintedShape Shape, Plane[] Walls) hull) =>
        hull.Walls.Length >= 4 && hull.Shape.Geometry.Corners.All(corner => IsWithin(hull.Walls, corner));

    private static bool IsWithin(Plane[] walls, Vector3 point)
    {
        foreach (var wall in walls)
        {
            if (Plane.DotCoordinate(wall, point) > Tolerance / 2)
            {
                return false;
            }
        }

        return true;
    }

    private void AddFace(PaintedShape shape, Vector3[] face)
    {
        var normal = Polyhedron.NormalOf(face);
        if (normal == Vector3.Zero)
        {
            return;
        }

        var brightness = 1 + shape.Mottle * (2 * random.NextSingle() - 1);
        var tint = new Vector4(brightness, brightness, brightness, 1);
        for (var i = 2; i < face.Length; i++)
        {
            Vector3[] triangle = [face[0], face[i - 1], face[i]];
            if (Polyhedron.NormalOf(triangle) != Vector3.Zero && !IsHidden(shape, triangle, normal))
            {
                foreach (var corner in triangle)
                {
                    var colour = Shaded(shape.ColourAt(corner, normal) * tint, corner, normal);
                    vertices.Add(new MeshVertex(Grounded(corner), normal, Color.Pack(colour)));
                }
            }
        }
    }

    private bool IsHidden(PaintedShape owner, Vector3[] triangle, Vector3 normal)
    {
        if (isScenery && (normal.Y < UndersideSlope || triangle.All(corner => corner.Y < -Tolerance)))
        {
            return true;
        }

        // Looking just off the surface hides faces that abut a neighbour and keeps those that lie flush with it.
        var offset = normal * Tolerance;
        return hulls.Any(hull =>
            !ReferenceEquals(hull.Shape, owner) && triangle.All(corner => IsWithin(hull.Walls, corner + offset)));
    }

    // Scenery that is sunk into the ground ends there, so that it also sits flat in a portrait.
    private Vector3 Grounded(Vector3 corner) => isScenery && corner.Y < 0 ? corner with { Y = 0 } : corner;

    private Vector4 Shaded(Vector4 colour, Vector3 position, Vector3 normal)
    {
        if (!isScenery || colour.W > 0)
        {
            return colour;
        }

        var nearGround = 1 - Math.Clamp(position.Y / GroundShadeHeight, 0, 1);
        var upright = 1 - MathF.Max(normal.Y, 0);
        return colour * Vector4.Lerp(Vector4.One, GroundShade, nearGround * upright);
    }
}
