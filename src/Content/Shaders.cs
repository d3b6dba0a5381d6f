namespace Vornhald.Content;

/// <summary>Every .glsl file of this project is built into it, under its file name.</summary>
internal static class Shaders
{
    public static Shader Named(string name) => new(name, () =>
    {
        using var reader = new StreamReader(typeof(Shaders).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"There is no shader called {name}.glsl."));
        return reader.ReadToEnd();
    });
}
