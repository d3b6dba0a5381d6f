namespace Vornhald.Platform;

/// <summary>
/// GLSL of the game's own (keep to ES 3.0) that plugs into the renderer's instancing, lighting, shadows and fog. It has
/// no version line and no <c>main</c>, and defines either hook or both:
/// <code>
/// uniform float _WindStrengthGlobal;  // float, vec2..4 or sampler2D: from the material, else the globals, else 0 or white
///
/// #ifdef VERTEX
/// // Change: position and normal (in the world), uv, color, custom (a vec4 that reaches the surface).
/// // Read: local (the position in the mesh), origin (the object's, in the world). Shadows follow.
/// void displace(inout Vertex v) { v.position.x += sin(time + v.origin.z) * v.local.y * _WindStrengthGlobal; }
/// #else
/// // Read: position, uv, color (the vertex's), custom. Change: albedo and alpha (they start as the standard surface's),
/// // normal, gloss, sunlight (0..1, for shadows of your own), glow (added after the lighting).
/// void paint(inout Surface s) { s.albedo *= texture(_MainTex, s.position.xz).rgb; }
/// #endif
/// </code>
/// Already declared for both stages: <c>_Color</c>, <c>_MainTex</c>, <c>_MainTexOffset</c>, <c>_Gloss</c>; <c>time</c> (game
/// seconds), <c>eye</c>, <c>toSun</c>, <c>sunColor</c> (times its intensity), <c>ambientColor</c>, <c>fogColor</c>,
/// <c>fogDensity</c>. Colours are as they show on screen. A sky is never lit or fogged, and its <c>s.normal</c> is the
/// direction of sight. A software renderer runs both sides of every branch, and each texture read, sine and uniform in
/// <c>paint</c> costs: work out what you can in <c>displace</c>. Setting the normal or the gloss makes the lighting dearer.
/// </summary>
public sealed class Shader(string name, Func<string> source)
{
    public string Name { get; } = name;

    public string Source => source();
}
