// The mesh gives only where each blade is rooted. Here it is set on the ground, turned to face the eye and bent by the wind.
// uv: metres to the side and up. The vertex's alpha is 1 on a blade and 0 on its head.
uniform float _WindStrengthGlobal, _WindPerioudGlobal, _SnowAmountGlobal;
uniform vec2 _FadeDistances;
uniform float _Bloom;

#ifdef VERTEX
vec3 headColor(vec3 origin) {
    float kind = fract(origin.x * 0.37 + origin.z * 0.61);
    vec3 petals = kind < 0.4 ? vec3(0.72, 0.13, 0.09) : kind < 0.75 ? vec3(0.9, 0.89, 0.82) : vec3(0.85, 0.72, 0.2);
    return mix(vec3(0.6, 0.56, 0.34), petals, _Bloom * (1.0 - _SnowAmountGlobal));
}

vec2 swayAt(vec2 spot) {
    float beat = time * _WindPerioudGlobal * 18.0;
    float gust = 0.5 + sin(beat - (spot.x - spot.y) * 0.3) + 0.4 * sin(beat * 2.3 + spot.x * 3.0 + spot.y * 5.0);
    return vec2(1.0, -1.0) * gust * _WindStrengthGlobal * 0.16;
}

void displace(inout Vertex v) {
    vec2 cell = cellAt(v.position), fromEye = v.position.xz - eye.xz;
    vec4 survey = surveyAt(cell), mottle = textureLod(_Mottle, mottlePlace(v.position), 0.0);
    vec3 mask = textureLod(_TerrainMaskGlobal, (cell + 0.5) / Cells, 0.0).rgb;
    vec3 root = vec3(v.position.x, _TerrainPlacementGlobal.z + survey.r * _TerrainPlacementGlobal.y - 0.05, v.position.z);

    // A clump is metres wide, so its blades shrink away where it reaches over a road, a crater or the sea.
    float growth = smoothstep(0.4, 0.75, mask.g - survey.a * 1.5 - survey.g * 8.0) * (0.7 + 0.6 * mottle.g)
        * smoothstep(_FadeDistances.y, _FadeDistances.x, distance(root, eye));
    vec2 reach = v.uv * growth * vec2(mix(0.45 + 0.55 * _Bloom, 1.0, v.color.a), 1.0);
    v.position = root + vec3(0.0, reach.y, 0.0);
    v.position.xz += normalize(vec2(fromEye.y, -fromEye.x) + 1e-4) * reach.x + swayAt(root.xz) * reach.y * reach.y;

    vec3 blade = mix(meadowColor(mottle), vec3(0.6, 0.57, 0.48), _SnowAmountGlobal) * v.color.rgb * 1.5;
    float sun = sunThroughClouds(root) * textureLod(_ShadowMapGlobal, cell / Cells, 0.0).r;
    v.color = vec4(mix(headColor(v.origin), blade, v.color.a) * mix(0.68, 1.0, sun), 1.0);
    v.normal = vec3(0.0, 1.0, 0.0);
}
#endif
