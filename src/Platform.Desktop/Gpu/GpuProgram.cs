/*
 * Sorts a linked program's uniforms once, on construction, so that later draws need not ask GL for
 * names or locations. Those of the renderer go into a dictionary that the Set overloads search;
 * the rest become lists of values and textures that Apply walks for each material.
 * ProgramLibrary.Use makes the program current, and that has to happen before Set or Apply is
 * called.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>A linked shader. Its setters act on the program that is in use, and pass over names that it lacks.</summary>
internal sealed class GpuProgram
{
    /// <summary>Texture units that stay bound through a frame, above those that materials take.</summary>
    public const int ShadowUnit = 15, DepthUnit = 14;

    private readonly Gpu gpu;
    private readonly GL gl;
    /// <summary>
    /// Keyed by name without any array suffix.
    /// </summary>
    private readonly Dictionary<string, int> ownValues = [];
    private readonly List<(string Name, int Location, UniformType Type)> materialValues = [];
    /// <summary>
    /// A name's place in this list is also its texture unit.
    /// </summary>
    private readonly List<string> materialTextures = [];

    public GpuProgram(Gpu gpu, uint handle)
    {
        (this.gpu, gl, Handle) = (gpu, gpu.Gl, handle);
        // Classify writes sampler units with Uniform1, which acts on the current program, so this
        // one must be in use first.
        gl.UseProgram(handle);
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
            Classify(gl.GetActiveUniform(handle, i, out _, out UniformType type), type);
    }

    public uint Handle { get; }

    public void Set(string name, Vector4 value)
    {
        if (ownValues.TryGetValue(name, out int location))
            gl.Uniform4(location, value);
    }

    public void Set(string name, in Matrix4x4 matrix)
    {
        // Sent without transposing: GL reads each row in memory as a column, which suits shaders
        // that multiply the matrix by a column vector.
        if (ownValues.TryGetValue(name, out int location))
            gl.UniformMatrix4(location, false, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in matrix)));
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        if (ownValues.TryGetValue(name, out int location))
            gl.Uniform4(location, MemoryMarshal.Cast<Vector4, float>(values));
    }

    public void Set(string name, ReadOnlySpan<PoseRows> poses)
    {
        // Each pose is three vectors, so two poses fill six elements of the shader's vec4 array.
        if (ownValues.TryGetValue(name, out int location))
            gl.Uniform4(location, MemoryMarshal.Cast<PoseRows, float>(poses));
    }

    /// <summary>Gives the shader each value that it names, from the material or else from the globals.</summary>
    public void Apply(Material material)
    {
        ShaderValues globals = gpu.Graphics.Globals;
        // A value that neither source has becomes zero, except _Color, which becomes one in each
        // channel so that multiplying by it changes nothing.
        foreach ((string name, int location, UniformType type) in materialValues)
            Send(location, type, material.GetVector(name) ?? globals.GetVector(name) ?? (name == "_Color" ? Vector4.One : default));

        material.Prepare();
        for (int unit = 0; unit < materialTextures.Count; unit++)
        {
            string name = materialTextures[unit];
            // The white fallback gives each unit a texture of its own, so none left from an
            // earlier draw is sampled.
            gpu.Bind(material.GetTexture(name) ?? globals.GetTexture(name) ?? Texture.White, unit);
        }
    }

    // The renderer's own uniforms are named "draw…"; all others are the material's.
    private void Classify(string name, UniformType type)
    {
        int location = gl.GetUniformLocation(Handle, name);
        // GL lists some active uniforms that have no location, such as members of uniform blocks;
        // these cannot be set one by one.
        if (location < 0)
            return;

        if (name is "shadowMap" or "sceneDepth")
        {
            gl.Uniform1(location, name == "shadowMap" ? ShadowUnit : DepthUnit);
        }
        else if (name.StartsWith("draw", StringComparison.Ordinal))
        {
            // GL reports an array under the name of its first element, so "drawThings[0]" is kept
            // as "drawThings" and callers can use the plain name.
            ownValues[name.Replace("[0]", "", StringComparison.Ordinal)] = location;
        }
        else if (type == UniformType.Sampler2D)
        {
            // The count before adding is the next free unit: the first texture takes 0, the second
            // 1. They have to stay below DepthUnit, which leaves room for 14.
            gl.Uniform1(location, materialTextures.Count);
            materialTextures.Add(name);
        }
        else
        {
            materialValues.Add((name, location, type));
        }
    }

    /// <summary>
    /// Materials hold every value as four numbers. Narrower uniforms take the leading ones, since
    /// GL rejects a call whose size does not match the declared type.
    /// </summary>
    private void Send(int location, UniformType type, Vector4 value)
    {
        if (type == UniformType.Float)
            gl.Uniform1(location, value.X);
        else if (type == UniformType.FloatVec2)
            gl.Uniform2(location, value.X, value.Y);
        else if (type == UniformType.FloatVec3)
            gl.Uniform3(location, value.X, value.Y, value.Z);
        else
            gl.Uniform4(location, value);
    }
}
