/*
 * Measures the straight-line distance between two points and not each axis; a gap of exactly the
 * limit still passes.
 */
namespace Hearthwall.Engine.Tests;

/// <summary>Compares places that arithmetic has rounded.</summary>
internal static class Near
{
    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but was {actual}.");
}
