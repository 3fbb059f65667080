/*
 * Builds a low-polygon rock that is the same whenever seed, roughness and fineness are the same.
 * Build takes the twenty triangles of an icosahedron, splits each in four if fine, and moves each
 * distinct corner once by chance. The result is then stretched to fill a unit box that stands on y
 * = 0.
 */
namespace Hearthwall.Engine.Graphics;

/// <summary>A dented icosahedron in the unit box: boulders, nuggets and crowns of leaves.</summary>
internal static class RockShape
{
    private const int Sides = 5;

    public static Polyhedron Build(int seed, float roughness, bool fine)
    {
        // The draws come in a fixed order, yaw, tilt, then one for each corner when first met, so
        // another draw in between changes the rock of a given seed.
        var random = new Random(seed);
        var dented = new Dictionary<Vector3, Vector3>();
        var (yaw, tilt) = (random.NextSingle() * MathF.Tau, 0.35f + random.NextSingle() / 3);
        var spin = Matrix4x4.CreateFromYawPitchRoll(yaw, tilt, 0);
        var faces = fine ? Icosahedron().SelectMany(Quarter) : Icosahedron();

        var rock = new Polyhedron([.. faces]).Deformed(Dent);
        var bounds = ModelBounds.Around(rock.Corners);
        return rock.Deformed(corner => (corner - bounds.Center with { Y = bounds.Min.Y }) / bounds.Size);

        // Faces that share a corner must move it alike.
        Vector3 Dent(Vector3 corner)
        {
            if (!dented.TryGetValue(corner, out var moved))
            {
                // A roughness of 0.15 gives a reach from 0.85 to 1.15. Normalizing first lifts the
                // midpoints from Quarter, which lie inside the sphere, onto it.
                var reach = 1 + roughness * (2 * random.NextSingle() - 1);
                dented[corner] = moved = Vector3.Transform(Vector3.Normalize(corner) * reach, spin);
            }

            return moved;
        }
    }

    private static IEnumerable<Vector3[]> Icosahedron()
    {
        for (var i = 0; i < 2 * Sides; i += 2)
        {
            yield return [Belt(i), Belt(i + 2), Vector3.UnitY];
            yield return [Belt(i + 1), Belt(i + 2), Belt(i)];
            yield return [Belt(i + 1), Belt(i + 3), Belt(i + 2)];
            yield return [Belt(i + 3), Belt(i + 1), -Vector3.UnitY];
        }
    }

    /// <summary>The ten corners between the poles, zigzagging above and below the equator.</summary>
    private static Vector3 Belt(int index)
    {
        // The remainder makes Belt(10) exactly equal to Belt(0). A rounding difference would miss
        // in the dictionary of dents and tear the seam open.
        var (sin, cos) = MathF.SinCos(MathF.PI * (index % (2 * Sides)) / Sides);
        return Vector3.Normalize(new Vector3(sin, index % 2 == 0 ? 0.5f : -0.5f, cos));
    }

    private static Vector3[][] Quarter(Vector3[] face)
    {
        Vector3 ab = (face[0] + face[1]) / 2, bc = (face[1] + face[2]) / 2, ca = (face[2] + face[0]) / 2;
        return [[face[0], ab, ca], [ab, face[1], bc], [ca, bc, face[2]], [ab, bc, ca]];
    }
}
