using System.Text;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>
/// What a shader is compiled with; it sees each as a macro in capitals. A software renderer runs both sides of every
/// branch, so what a draw does not need has to be left out beforehand.
/// </summary>
[Flags]
internal enum Variant
{
    None = 0,
    Textured = 1 << 0,
    Lit = 1 << 1,
    Glossy = 1 << 2,
    Shadowed = 1 << 3,
    Cutout = 1 << 4,
    Skinned = 1 << 5,
    Sky = 1 << 6,

    /// <summary>Only the shape matters: for shadows and outlines.</summary>
    Solid = 1 << 7,
    Soft = 1 << 8,
    Smoothed = 1 << 9,
    Smeared = 1 << 10,
    Fringed = 1 << 11,

    /// <summary>The scene has lamps besides the sun.</summary>
    Lamps = 1 << 12,
}

/// <summary>Compiles each variant of each shader when it is first drawn with.</summary>
internal sealed partial class ProgramLibrary(Gpu gpu, Log log)
{
    private readonly Dictionary<(string File, Variant Variant, Shader? Hooks), GpuProgram> programs = [];

    // The game may make its shaders anew with each scene; the same text is compiled only once.
    private readonly Dictionary<string, GpuProgram> bySource = [];

    public GpuProgram Use(string file, Variant variant = Variant.None, Shader? hooks = null)
    {
        if (!programs.TryGetValue((file, variant, hooks), out GpuProgram? program))
            programs[(file, variant, hooks)] = program = Build(file, variant, hooks);
        gpu.Gl.UseProgram(program.Handle);
        return program;
    }

    /// <summary>Lets go of the game's shader objects. What was compiled from them stays.</summary>
    public void ForgetHooks() => programs.Clear();

    /// <summary>A shader file with its includes filled in, the game's hooks among them.</summary>
    private static string Read(string file, string hooks)
    {
        // Restarting the count makes the compiler's complaints name lines of the hooks' own file.
        if (file == "hooks")
            return $"#line 1\n{hooks}\n#line 1000";

        using var reader = new StreamReader(typeof(ProgramLibrary).Assembly.GetManifestResourceStream(file)!);
        return Include().Replace(reader.ReadToEnd(), found => Read(found.Groups[1].Value, hooks));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    [GeneratedRegex(@"(?s)void paint.*\.(gloss|normal)(\.\w+)?\s*[-+*]?=[^=]")]
    private static partial Regex PaintsGlossOrNormal();

    private GpuProgram Build(string file, Variant variant, Shader? hooks)
    {
        string source = Assemble(file, variant, hooks?.Source ?? "");
        if (bySource.TryGetValue(source, out GpuProgram? known))
            return known;
        if (TryLink(source, out uint handle, out string errors))
            return bySource[source] = new GpuProgram(gpu, handle);
        if (hooks is null)
            throw new InvalidOperationException($"The shader {file} ({variant}) does not compile: {errors}");

        log.Error($"[Renderer] The shader {hooks.Name} does not compile, so the standard surface stands in: {errors}");
        return bySource[source] = Build(file, variant, null);
    }

    private string Assemble(string file, Variant variant, string hooks)
    {
        if (PaintsGlossOrNormal().IsMatch(hooks))
            variant |= Variant.Glossy;

        var text = new StringBuilder();
        foreach (Variant flag in Enum.GetValues<Variant>())
            Define(flag.ToString().ToUpperInvariant(), (variant & flag) != 0);
        Define("THRIFTY", gpu.IsSoftware);
        Define("DISPLACED", hooks.Contains("void displace", StringComparison.Ordinal));
        Define("PAINTED", hooks.Contains("void paint", StringComparison.Ordinal));
        return text + Read(file, hooks);

        void Define(string name, bool wanted)
        {
            if (wanted)
                text.Append("#define ").Append(name).Append('\n');
        }
    }

    private bool TryLink(string source, out uint program, out string errors)
    {
        GL gl = gpu.Gl;
        (program, errors) = (gl.CreateProgram(), "");
        foreach (ShaderType type in (ReadOnlySpan<ShaderType>)[ShaderType.VertexShader, ShaderType.FragmentShader])
        {
            uint stage = gl.CreateShader(type);
            string header = type == ShaderType.VertexShader
                ? "#define VERTEX\n#define PASSED out"
                : "#define FRAGMENT\n#define PASSED in";
            gl.ShaderSource(stage, $"#version 330 core\n{header}\n{source}");
            gl.CompileShader(stage);
            errors += gl.GetShaderInfoLog(stage);
            gl.AttachShader(program, stage);
            gl.DeleteShader(stage);
        }

        gl.LinkProgram(program);
        errors += gl.GetProgramInfoLog(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
            return true;
        gl.DeleteProgram(program);
        return false;
    }
}
