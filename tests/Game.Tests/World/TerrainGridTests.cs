/*
 * Checks how TerrainGrid turns images into vertices, normals and colours, and that HeightAt agrees
 * with the triangles it built. A map of 250 cells has 251 vertices a side, stored row by row, so
 * vertex (x, z) is at z * 251 + x.
 */
namespace Vornhald.Game.Tests;

public class TerrainGridTests
{
    [Fact]
    public void PixelsRunAgainstTheAxesAndRepeatAtTheFarEdge()
    {
        Texture heights = new(250, 250), mask = new(250, 250);
        heights[0, 10] = Color.White;
        (mask[1, 0], mask[2, 0]) = (new Color(0, 0, 0.24f), Color.Blue);

        var grid = new TerrainGrid(heights, mask);

        Near.Equal(new Vector3(125, 1, 115), grid.Vertices[10 * 251]);
        // Column 250 has no pixel of its own and takes that of column 0, so the white pixel raises
        // both ends of row 10.
        Near.Equal(new Vector3(-125, 1, 115), grid.Vertices[10 * 251 + 250]);
        Near.Equal(Vector3.Up, grid.Normals[100 * 251 + 100]);
        // A blue of 0.24 is dropped altogether, while full blue stays but loses its alpha.
        Assert.Equal([Color.Clear, new Color(0, 0, 1, 0)], grid.Colors[1..3]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 300)]
    [InlineData(250, 250)]
    public void TheGroundHeightFollowsTheTrianglesOfAnImageOfAnySize(int width, int height)
    {
        var rough = Texture.Painted(
            "rough", width, height, uv => Color.White.Shaded(Noise.Hash((int)(uv.X * width), (int)(uv.Y * height))));
        var grid = new TerrainGrid(NewMap.HeightMap(), rough);
        var placement = new TerrainPlacement(2, 30, -5);

        grid.ReadHeights(rough);

        Assert.Equal(rough[3, 4].Luma, grid.Vertices[TerrainGrid.IndexOf(3, 4)].Y);
        foreach (int[] corners in grid.Mesh.Geometry.Triangles.Chunk(3).Where((_, index) => index % 997 == 0))
        {
            // The weights add up to 1, so the point lies within the triangle, where the height
            // must be that of its plane.
            Vector3 inside = placement.ToWorld(
                grid.Vertices[corners[0]] * 0.5f + grid.Vertices[corners[1]] * 0.3f + grid.Vertices[corners[2]] * 0.2f);
            Assert.Equal(inside.Y, grid.HeightAt(inside, placement), 0.01f);
        }

        // A point far off the map gets the height of the nearest corner, here the last vertex.
        Assert.Equal(placement.ToWorld(grid.Vertices[^1]).Y, grid.HeightAt(new Vector3(-1e6f), placement), 0.01f);
    }
}
