// The bare ground, on which each condition builds. The four surfaces' grains share one texture, which saves three reads.
// GroundMaterials declares their colours.
uniform sampler2D _Grain;
uniform float _ShadowMapSizeGlobal;  // 0 until shadows have been baked

#ifdef VERTEX
void displace(inout Vertex v) {
    v.custom.x = sunThroughClouds(v.position);
    v.custom.y = surveyAt(v.uv * Cells).b * 2.0;
    v.custom.zw = toSun.xz;
}
#else
struct Ground {
    vec4 mottle;  // from the finest to the broadest
    vec4 grain, share;  // dirt, grass, cobbles, sand
    float relief, steep, stain;
};

// The surface that stands highest wins, so grass ends in tufts and sand fills the joints before it covers the stones.
vec4 sharesOf(vec3 mask, vec4 grain, vec4 mottle) {
    vec4 painted = vec4(mask, max(1.0 - mask.r - mask.g - mask.b, 0.0));
    float ragged = mottle.r * 0.45 + mottle.g * 0.55;
    vec4 height = painted * (0.35 + grain * 0.5 + vec4(0.5, ragged * 1.2 - 0.1, 0.75 - ragged * 0.5, 0.5));
    vec4 share = max(height - max(max(height.x, height.y), max(height.z, height.w)) + 0.09, 0.0);
    return share / dot(share, vec4(1.0));
}

vec3 soilColor(Ground g) {
    vec4 tone = g.grain + (g.mottle.r - 0.5) * 0.2 + (g.mottle.g - 0.5) * 0.22 + (g.mottle.b - 0.5) * 0.22;
    return mix(DirtDark, DirtLight, tone.x) * g.share.x
        + meadowColor(g.mottle) * (0.62 + g.grain.y * 0.56 + g.mottle.r * 0.2) * g.share.y
        + mix(CobbleDark, CobbleLight, tone.z) * g.share.z
        + mix(SandDark, SandLight, tone.w) * g.share.w;
}

// Limestone, in beds of uneven thickness.
vec3 rockColor(Ground g, float height) {
    float bed = fract(height * 0.3 + g.mottle.b * 0.9 + g.mottle.g * 0.25);
    float ledges = min(bed * 7.0, 1.0) * (1.0 - 0.3 * bed), cracks = min(abs(g.mottle.g - 0.5) * 12.0, 1.0);
    return vec3(0.68, 0.63, 0.53) * (0.5 + 0.2 * ledges + 0.08 * cracks + 0.16 * g.grain.x + 0.12 * g.mottle.r + 0.14 * g.mottle.b);
}

// Blasts and the dead leave the same stain; it is a crater where the ground has been dug, and blood where it has not.
// The mesh's normals know nothing of craters, so their walls are shaded by the triangles' own slopes.
vec3 stained(Surface s, Ground g, vec3 facet) {
    float dug = s.custom.y, crater = smoothstep(0.0, 0.03, dug);
    float sunny = dot(normalize(facet).xz * sign(facet.y) - s.normal.xz, s.custom.zw) * min(dug * 4.0, 1.0);

    vec3 earth = mix(vec3(0.35, 0.29, 0.22), s.albedo * 0.7, g.share.w * 0.7 + g.share.z * 0.2);
    earth *= 0.5 + 0.8 * g.grain.x + 0.3 * g.mottle.r;
    float soot = smoothstep(0.05, 0.75, dug + (g.mottle.r - 0.5) * 0.5 + (0.5 - g.grain.x) * 0.4);
    float blood = smoothstep(1.12, 1.24, sqrt(max(s.color.r, 0.0)) * 0.75 + g.mottle.r * 0.4 + (1.0 - g.relief) * 0.45) * (1.0 - crater);
    vec3 trampled = mix(mix(s.albedo, earth, 0.6 + 0.4 * crater), vec3(0.25, 0.095, 0.07) * (0.7 + 0.6 * g.relief), blood * 0.9);
    return mix(trampled, earth * vec3(0.54, 0.57, 0.62), soot) * clamp(1.0 + sunny, 0.55, 1.45);
}

Ground paintGround(inout Surface s) {
    Ground g;
    g.mottle = texture(_Mottle, mottlePlace(s.position));
    g.grain = texture(_Grain, s.position.xz / 3.6);
    g.steep = 1.0 - s.normal.y + (g.mottle.g + g.mottle.r - 1.0) * 0.06;

    vec3 mask = texture(_TerrainMaskGlobal, s.uv + 0.5 / Cells).rgb;
    mask += vec3(1.0, -1.0, 0.0) * (mask.g * smoothstep(0.08, 0.24, g.steep));
    g.share = sharesOf(mask, g.grain, g.mottle);
    g.relief = dot(g.grain, g.share);
    float spatter = sqrt(max(s.color.r, 0.0)) * 0.8 + s.custom.y * 1.5 + g.mottle.r * 0.3 + g.grain.x * 0.45;
    g.stain = smoothstep(0.88, 1.04, spatter) * min(s.color.r * 8.0, 1.0);

    vec3 facet = cross(dFdy(s.position), dFdx(s.position));
    s.albedo = soilColor(g);
    s.alpha = 1.0;
    s.sunlight = s.custom.x;
    if (g.steep > 0.23)
        s.albedo = mix(s.albedo, rockColor(g, s.position.y), smoothstep(0.23, 0.28, g.steep));
    if (g.stain > 0.0)
        s.albedo = mix(s.albedo, stained(s, g, facet), g.stain);
    if (_ShadowMapSizeGlobal > 0.0)
        s.sunlight *= texture(_ShadowMapGlobal, s.uv).r;

    float wet = 1.0 - smoothstep(0.26, 0.42, s.position.y + (g.mottle.b - 0.5) * 0.2);
    s.albedo *= 1.0 - wet * vec3(0.25, 0.24, 0.2);
    return g;
}

// The tide, a blast and a cliff all keep snow from lying.
float snowLying(Surface s, Ground g) {
    return smoothstep(0.35, 0.55, s.position.y + (g.mottle.g - 0.5) * 0.3) * (1.0 - smoothstep(0.24, 0.3, g.steep)) * (1.0 - g.stain);
}
#endif
