/*
 * Checks that one large sun-aligned square can serve in place of a smaller one it contains:
 * CopyInto gives the shift between their texels and the scale and shift between their depths, and
 * Window works out both squares' values for comparison.
 */
namespace Vornhald.Platform.Desktop.Tests;

public sealed class SunSquareTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(17.3f, -4, 31)]
    [InlineData(-40, 12, -22.5f)]
    public void AWideSquaresCopyGivesEveryPointTheTexelAndDepthOfTheShadowMapsOwn(float x, float y, float z)
    {
        Quaternion sun = Rotations.Euler(new Vector3(38, 117, 0));
        const float Texel = 48f / 1024;
        var eye = new Vector3(x, y, z);
        var map = SunSquare.Around(sun, eye + new Vector3(6, -2, 9), 24, Texel);
        // The size is rounded up to whole texels: 50 / 0.046875 is 1066.7, so 1067 texels, about
        // 50.02.
        var wide = SunSquare.Around(sun, eye, Texel * MathF.Ceiling(50 / Texel), Texel);
        Assert.True(wide.Holds(map));
        Assert.False(wide.Holds(SunSquare.Around(sun, eye + new Vector3(40, 0, 0), 24, Texel)));

        Vector4 copy = wide.CopyInto(map);
        foreach (Vector3 offset in (Vector3[])[new(0, 0, 0), new(-20, 3, 11), new(14, -9, -19), new(5, 30, 2)])
        {
            Vector3 point = eye + new Vector3(6, -2, 9) + offset;
            (Vector2 texel, float depth) = Window(map, point);
            (Vector2 wideTexel, float wideDepth) = Window(wide, point);
            // Texels convert from map to wide, but depth converts the other way, from wide to map.
            Assert.Equal(texel.X + copy.X, wideTexel.X, 0.01f);
            Assert.Equal(texel.Y + copy.Y, wideTexel.Y, 0.01f);
            Assert.Equal(depth, wideDepth * copy.Z + copy.W, 1e-5f);
        }
    }

    private static (Vector2 Texel, float Depth) Window(in SunSquare square, Vector3 point)
    {
        // Nothing is divided by W, so this needs a matrix that leaves W at 1. Clip -1 to 1 becomes
        // 0 to Texels, and depth 0 to 1.
        Vector4 clip = Vector4.Transform(new Vector4(point, 1), square.ToClip);
        return (new Vector2(clip.X + 1, clip.Y + 1) / 2 * square.Texels, clip.Z / 2 + 0.5f);
    }
}
