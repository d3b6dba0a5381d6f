namespace Vornhald.Game;

/// <summary>How a terrain grid stands in the world.</summary>
/// <param name="Size">Metres from one vertex to the next.</param>
/// <param name="Height">Metres from a black pixel of the height map up to a white one.</param>
/// <param name="Level">The height of a black pixel.</param>
public readonly record struct TerrainPlacement(float Size, float Height, float Level)
{
    public static TerrainPlacement Default => new(3, 30, -2);

    public Vector3 Position => new(0, Level, 0);

    public Vector3 Scale => new(Size, Height, Size);

    /// <summary>Where the camera stands that overlooks the whole map.</summary>
    public Vector3 Overview => new(-100 * Size, 100 * Size, 0);

    public static TerrainPlacement Of(SceneObject terrain) => new(terrain.LocalScale.X, terrain.LocalScale.Y, terrain.Position.Y);

    public Vector3 ToWorld(Vector3 local) => local * Scale + Position;

    public Vector3 ToLocal(Vector3 world) => (world - Position) / Scale;

    public void Place(SceneObject terrain) => (terrain.Position, terrain.LocalScale) = (Position, Scale);

    public void Overlook(SceneObject camera)
    {
        camera.Position = Overview;
        camera.LookAt(Position);
    }
}
