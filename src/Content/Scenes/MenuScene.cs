namespace Vornhald.Content;

public static class MenuScene
{
    public static void Build(Scene scene)
    {
        scene.Add(Library.Assets());
        scene.Add(Library.NetworkManager());
    }
}
