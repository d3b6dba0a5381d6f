uniform sampler2D _SnowPaint;
uniform float _SnowPaintRepeats;
uniform sampler2D _BootPrints;

#ifndef VERTEX
// The mask only says roughly where men have walked; the prints within a trail come from a pattern.
void paint(inout Surface s) {
    Ground g = paintGround(s);
    float walked = texture(_SnowPaint, s.uv * _SnowPaintRepeats).r + (g.mottle.r - 0.5) * 0.25;
    float prints = texture(_BootPrints, s.position.xz / 3.0).r;
    float trodden = smoothstep(0.55, 0.75, walked) * (0.12 + 0.3 * g.grain.x + 0.55 * prints);

    vec3 snow = Snow * (0.76 + 0.17 * g.grain.w + dot(g.mottle.rgb, vec3(0.04, 0.08, 0.05)) - 0.05 * (g.share.x + g.share.z));
    s.albedo = mix(s.albedo, mix(snow, vec3(0.45, 0.48, 0.56), trodden), snowLying(s, g));
}
#endif
