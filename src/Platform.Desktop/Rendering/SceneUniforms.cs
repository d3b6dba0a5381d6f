/*
 * Keeps the values that shaders share in one block and uploads it whole to uniform binding 0.
 * Begin comes first for a picture and fills in lights, air and time; SetShadows adds the shadow
 * map's place if there is one. Neither uploads anything: that is left to Send, which also sets the
 * projection and may run several times on one Begin, as for the sun, the world and the overlay.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>What every shader knows about the picture being drawn: the block of that name in scene.glsl.</summary>
internal sealed class SceneUniforms(GL gl)
{
    /// <summary>
    /// Sizes both lamp arrays in the block, and so the offsets of what follows them; the shaders'
    /// block has to agree.
    /// </summary>
    private const int MostLamps = 4;

    // A second sun is drawn as a lamp so far off that its rays are as good as parallel.
    private const float SunDistance = 1e4f;

    private readonly uint buffer = gl.GenBuffer();
    /// <summary>
    /// Filled and emptied within ChooseLights, and kept only to spare an allocation.
    /// </summary>
    private readonly List<(float Gap, Light Light)> lamps = [];
    private Block block;

    /// <summary>The light that casts the shadows.</summary>
    public Light? Sun { get; private set; }

    /// <summary>What lit shaders need for the scene's lamps, whether or not these are in view: none if it has none.</summary>
    public Variant Lamps { get; private set; }

    /// <summary>Reads the scene's light and air.</summary>
    public void Begin(Runtime runtime, in View view, float exposure)
    {
        Atmosphere air = runtime.Scene.Atmosphere;
        ChooseLights(runtime.Graphics.Lights, view);
        block.Time = (float)runtime.Time.Now;
        // Without a sun the direction is still of unit length, and the black colours below put out
        // its light.
        block.ToSun = Sun is null ? Vector3.Up : -Sun.Node.Forward;
        block.SunColor = Sun is null ? Vector3.Zero : Rgb(Sun.Color) * Sun.Intensity;
        block.SunLight = Sun is null ? Vector3.Zero : Linear(Sun);
        (block.AmbientColor, block.FogColor) = (Rgb(air.Ambient), Rgb(air.FogColor));
        block.FogDensity = air.FogDensitySeenFrom(view.Eye.Y);
        // Colours are squared to become light, so the root belongs on the unsquared side: exposure
        // 4 doubles a colour, and its square grows fourfold.
        block.Gain = MathF.Sqrt(MathF.Max(0, exposure));
    }

    public void SetShadows(in Matrix4x4 worldToClip, float distance, float texelMetres, float texelShare)
    {
        // Clip space runs from -1 to 1 and a texture from 0 to 1: -1 becomes -0.5 + 0.5 = 0, and 1
        // becomes 1.
        block.ToShadow = worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        (block.ShadowDistance, block.ShadowTexelMetres, block.ShadowTexel) = (distance, texelMetres, texelShare);
    }

    /// <summary>Sends it all, with the projection that the coming draws go through.</summary>
    public void Send(in View view, in Matrix4x4 fromEyeToClip)
    {
        (block.Eye, block.ToClip, block.Near, block.Far) = (view.Eye, fromEyeToClip, view.Near, view.Far);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, buffer);
        // New storage each time lets draws already issued keep the values they were sent with.
        gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<Block>(in block), BufferUsageARB.StreamDraw);
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>
    /// Squaring stands in for decoding the colour, so 0.5 gives 0.25. Intensity is already linear
    /// and is left unsquared.
    /// </summary>
    private static Vector3 Linear(Light light) => Rgb(light.Color) * Rgb(light.Color) * light.Intensity;

    private void ChooseLights(List<Light> lights, in View view)
    {
        Sun = null;
        Lamps = Variant.None;
        foreach (Light light in lights)
        {
            if (light.Kind == LightKind.Sun && Sun is null)
            {
                Sun = light;
                continue;
            }

            // Set before the test against the view, so turning the camera does not change the
            // shaders' variant.
            Lamps = Variant.Lamps;
            // A further sun gets gap 0 and goes ahead of lamps at a distance. Lamps are ranked by
            // distance in ranges: 5 m off with range 10 (0.5) beats 3 m off with range 4 (0.75).
            if (light.Kind == LightKind.Sun)
                lamps.Add((0, light));
            else if (light.Intensity > 0 && view.Frustum.Touches(light.Node.Position, new Vector3(light.Range)))
                lamps.Add((Vector3.Distance(view.Eye, light.Node.Position) / light.Range, light));
        }

        lamps.Sort(static (a, b) => a.Gap.CompareTo(b.Gap));
        // Places beyond this count keep what an earlier picture left in them.
        block.LampCount = Math.Min(lamps.Count, MostLamps);
        for (int i = 0; i < block.LampCount; i++)
        {
            Light lamp = lamps[i].Light;
            // W is one over the range squared, 0.01 for 10 m; a sun's 0 stands for a range without
            // end.
            block.LampPlaces[i] = lamp.Kind == LightKind.Sun
                ? new Vector4(view.Eye - lamp.Node.Forward * SunDistance, 0)
                : new Vector4(lamp.Node.Position, 1 / (lamp.Range * lamp.Range));
            block.LampLights[i] = new Vector4(Linear(lamp), 0);
        }

        lamps.Clear();
    }

    /// <summary>
    /// The order matters: each three-part vector is followed by a single number that fills its 16
    /// bytes, as std140 packing would have it. Padding rounds off the last 16.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Block
    {
        public Matrix4x4 ToClip, ToShadow;
        public Vector3 Eye;
        public float Time;
        public Vector3 ToSun;
        public float Gain;
        public Vector3 SunColor;
        public float ShadowDistance;
        public Vector3 SunLight;
        public float ShadowTexelMetres;
        public Vector3 AmbientColor;
        public float ShadowTexel;
        public Vector3 FogColor;
        public float FogDensity;
        public PerLamp LampPlaces, LampLights;
        public float Near, Far;
        public int LampCount, Padding;
    }

    /// <summary>
    /// The lamps lie inside the block itself, where an ordinary array would leave only a reference
    /// to upload.
    /// </summary>
    [InlineArray(MostLamps)]
    private struct PerLamp
    {
        private Vector4 first;
    }
}
