/*
 * Makes the menu's ground as one mesh of soil, grass and stones. All three take their height from
 * HeightAt, which BackdropSet also asks when it sets down its props, so a change there moves soil,
 * plants and props together. Turf decides both the soil's colour and where grass grows, which
 * keeps tufts off the bare earth. The seeds are fixed, so the scatter does not vary between runs.
 */
namespace Vornhald.Content;

/// <summary>The churned rise on which the menu's soldier stands, and the fields beyond it.</summary>
internal static class BackdropGround
{
    private const int Cells = 44;

    public static Mesh Mesh { get; } = new("Backdrop ground", () => Soil() + Grass() + Stones());

    public static float HeightAt(float x, float z)
    {
        // The swell is nil within 0.6 of the origin, so the soldier stands at height 0. The ground
        // sinks by up to 0.55 as z falls from -0.5 to -6, and hills come in past z = 30.
        float away = Blend.Smooth(0.6f, 3, new Vector2(x, z).Length());
        float swell = (Noise.Fractal(x * 0.3f, z * 0.3f, 3, seed: 4) - 0.5f) * 0.5f;
        return away * swell - 0.55f * Blend.Smooth(-0.5f, -6, z) + 3 * Blend.Smooth(30, 110, z) * Noise.Perlin(x * 0.04f, 0.5f, 2);
    }

    private static Vector3 At(float x, float z) => new(x, HeightAt(x, z), z);

    /// <summary>1 on the turf and 0 on the trodden earth.</summary>
    private static float Turf(float x, float z) =>
        Blend.Smooth(0.46f, 0.6f, Noise.Fractal(x * 0.5f, z * 0.35f, 2, seed: 9) + 0.004f * z);

    private static Shape Soil() => Shape.Many(Cells * Cells, cell =>
    {
        (int row, int column) = Math.DivRem(cell, Cells);
        Vector3 a = Corner(column, row), b = Corner(column, row + 1), c = Corner(column + 1, row + 1), d = Corner(column + 1, row);
        return Shape.Polygon(Color.White, a, b, c) + Shape.Polygon(Color.White, a, c, d);
    }).Painted(point => Blend.Lerp(Palette.Earth.Shaded(0.7f), Palette.Olive.Shaded(0.75f), Turf(point.X, point.Z))).Mottled(0.07f);

    // Cells widen with their distance from the soldier, and so look about alike from the camera.
    private static Vector3 Corner(int column, int row)
    {
        // The jitter depends on the corner alone, so neighbouring cells agree on the corners they
        // share and leave no gaps.
        float x = column - Cells / 2 + 0.6f * Noise.Hash(column, row), z = row - 14 + 0.6f * Noise.Hash(row, column, 1);
        // Before jitter, columns 0 to 44 span about x = -98 to 98, and rows 0 to 44 about z = -12
        // to 135.
        return At(2.4f * MathF.Sinh(x * 0.2f), 3 * MathF.Sinh(z * 0.15f));
    }

    private static Shape Grass()
    {
        var random = new RandomSource(6);
        return Shape.Many(900, _ =>
        {
            float x = random.Range(-7f, 7f), z = random.Range(-5f, 7f);
            // Where Turf is 0 it is below the least draw of 0.1, so bare earth gets no tuft;
            // towards the turf they thicken by chance.
            return Turf(x, z) < random.Range(0.1f, 1) ? Shape.Empty : Shape.Many(6, _ => Blade(random)).Moved(At(x, z));
        });
    }

    private static Shape Blade(RandomSource random)
    {
        Color green = Blend.Lerp(Palette.Leaf, Palette.Straw, random.Range(0, 0.5f)).Shaded(0.8f);
        Vector3 foot = random.InCube().Flat * 0.07f, half = Vector3.Right * 0.011f;
        return Shape.Polygon(green, foot - half, foot * 2.4f + Vector3.Up * random.Range(0.1f, 0.3f), foot + half)
            .Grounded(0.2f).WithCorners((_, corner) => corner with { Normal = Vector3.Up });
    }

    private static Shape Stones()
    {
        var random = new RandomSource(2);
        return Shape.Many(70, seed => Shape
            .Blob(new Vector3(1, 0.6f, 0.8f) * random.Range(0.05f, 0.22f), Palette.Concrete, 0.2f, seed, detail: 0)
            .Shaded(random.Range(0.5f, 0.8f))
            .Moved(At(random.Range(-5f, 5f), random.Range(-4f, 4f))));
    }
}
