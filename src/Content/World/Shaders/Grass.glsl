// The mesh gives only where each tuft is rooted. Here it is set on the ground, turned to face the eye and bent by the wind.
// The vertex's colour holds the tuft's size, its shade, and whether it may flower.
uniform sampler2D _Tuft;
uniform float _WindStrengthGlobal, _WindPerioudGlobal, _SnowAmountGlobal;
uniform vec2 _FadeDistances;
uniform float _Bloom;

#ifdef VERTEX
const vec2 TuftSize = vec2(1.25, 0.66);

vec3 petalColor(vec3 origin) {
    float kind = fract(origin.x * 0.37 + origin.z * 0.61);
    return kind < 0.45 ? vec3(0.7, 0.13, 0.09) : kind < 0.8 ? vec3(0.86, 0.85, 0.78) : vec3(0.82, 0.7, 0.2);
}

vec2 swayAt(vec2 spot) {
    float beat = time * _WindPerioudGlobal * 18.0;
    float gust = 0.5 + sin(beat - (spot.x - spot.y) * 0.3) + 0.4 * sin(beat * 2.3 + spot.x * 3.0 + spot.y * 5.0);
    return vec2(1.0, -1.0) * gust * _WindStrengthGlobal * 0.07;
}

void displace(inout Vertex v) {
    vec2 cell = cellAt(v.position), fromEye = v.position.xz - eye.xz;
    vec4 survey = surveyAt(cell), mottle = textureLod(_Mottle, mottlePlace(v.position), 0.0);
    vec3 mask = textureLod(_TerrainMaskGlobal, (cell + 0.5) / Cells, 0.0).rgb;
    vec3 root = vec3(v.position.x, _TerrainPlacementGlobal.z + survey.r * _TerrainPlacementGlobal.y - 0.04, v.position.z);

    // A clump is metres wide, so its tufts shrink away where it reaches over a road, a crater, a cliff or the sea.
    // They also give way to a man who lies among them.
    vec2 rise = vec2(surveyAt(cell + vec2(1.0, 0.0)).r, surveyAt(cell + vec2(0.0, 1.0)).r) - survey.r;
    float slope = length(rise) * _TerrainPlacementGlobal.y / _TerrainPlacementGlobal.x, metres = distance(root, eye);
    float growth = smoothstep(0.45, 0.75, mask.g - survey.a * 1.2 - survey.g * 8.0 - slope * slope) * (0.7 + 0.5 * mottle.g)
        * smoothstep(0.6, 2.2, metres) * (1.0 - smoothstep(_FadeDistances.x, _FadeDistances.y, metres));
    vec2 reach = (v.uv - vec2(0.5, 0.0)) * TuftSize * (v.color.r * growth);
    v.position = root + vec3(0.0, reach.y, 0.0);
    v.position.xz += normalize(vec2(fromEye.y, -fromEye.x) + 1e-4) * reach.x + swayAt(root.xz) * reach.y;
    v.normal = vec3(0.0, 1.0, 0.0);

    float flowering = _Bloom * v.color.b * (1.0 - _SnowAmountGlobal);
    float sun = mix(0.7, 1.0, sunThroughClouds(root) * textureLod(_ShadowMapGlobal, cell / Cells, 0.0).r);
    vec3 blade = mix(meadowColor(mottle), vec3(0.62, 0.6, 0.53), _SnowAmountGlobal) * (v.color.g * sun * 1.36);
    v.uv.x = (v.uv.x + flowering) * 0.5;
    v.custom.rgb = mix(blade * vec3(1.05, 0.92, 0.9), petalColor(v.origin) * sun, flowering);
    v.color = vec4(blade, 1.0);
}
#else
void paint(inout Surface s) {
    vec3 tuft = texture(_Tuft, s.uv).rgb;
    s.albedo = mix(s.albedo * tuft.r, s.custom.rgb, tuft.g);
    s.alpha = tuft.b;
}
#endif
