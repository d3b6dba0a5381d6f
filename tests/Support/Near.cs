/*
 * Compares vectors by the length of their difference, not axis by axis; a distance equal to the
 * tolerance passes, and NaN fails.
 */
namespace Vornhald.Support;

public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} within {tolerance}, but got {actual}.");

    public static void Equal(Vector4 expected, Vector4 actual, float tolerance = 0.001f) =>
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"Expected {expected} within {tolerance}, but got {actual}.");
}
