#ifndef VERTEX
// A thin fall: blades and stones show through it, and the roads are worn to slush.
void paint(inout Surface s) {
    Ground g = paintGround(s);
    float depth = g.mottle.b * 0.4 + g.mottle.g * 0.35 + g.mottle.r * 0.25 - g.relief * 0.6 - dot(g.share, vec4(0.22, 0.0, 0.16, 0.05));
    vec3 frosted = mix(s.albedo, vec3(s.albedo.g) * vec3(1.1, 1.06, 1.0), 0.65 * (1.0 - g.stain));
    s.albedo = mix(frosted, Snow * (0.92 + 0.08 * g.mottle.r), smoothstep(-0.06, 0.2, depth) * snowLying(s, g));
}
#endif
