namespace Vornhald.Content;

/// <summary>Every .glsl file of this project is built into it, under its file name.</summary>
internal static class Shaders
{
    /// <summary>The files in <paramref name="shared"/> go before it, in that order.</summary>
    public static Shader Named(string name, params string[] shared) =>
        new(name, () => string.Concat(shared.Append(name).Select(Read)));

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Shaders).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"There is no shader called {name}.glsl."));
        return reader.ReadToEnd();
    }
}
