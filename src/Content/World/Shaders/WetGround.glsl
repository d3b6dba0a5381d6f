#ifndef VERTEX
// Water stands in the hollows of level ground, most of all on roads and in craters, and mirrors the haze.
void paint(inout Surface s) {
    Ground g = paintGround(s);
    float hollow = g.mottle.g * 0.7 + g.mottle.b * 0.3 - g.relief * 0.2 - g.share.y * 0.4 - (1.0 - s.normal.y) * 6.0;
    float puddle = smoothstep(0.5, 0.54, hollow), glancing = 1.0 - normalize(eye - s.position).y;
    float mirrored = max(puddle, 0.45 * g.relief * (1.0 - g.share.y)) * (0.12 + 0.6 * glancing * glancing * glancing);

    s.albedo *= vec3(0.92, 0.94, 0.92) * (1.0 - 0.22 * smoothstep(0.36, 0.52, hollow)) * (1.0 - mirrored);
    s.glow = fogColor * mirrored;
}
#endif
