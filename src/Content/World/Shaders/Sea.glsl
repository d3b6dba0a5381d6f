// A disc that follows the eye. It does its own lighting: nearly all of it is the sky's reflection.
uniform sampler2D _Waves;
uniform float _WindStrengthGlobal;

#ifdef VERTEX
void displace(inout Vertex v) {
    v.position.xz += eye.xz;
    v.position.y = sin(time * 0.7) * 0.035;
}
#else
float depthAt(vec3 position) {
    vec2 cell = cellAt(position), beyond = max(abs(cell - Cells / 2.0) - (Cells / 2.0 - 14.0), 0.0);
    float root = surveyAt(cell).g;

    // The bottom drops away before the map's edge, so that the edge never shows.
    return root * root * 4.0 + dot(beyond, beyond) * 0.02;
}

// Crests roll in along the lines of equal depth, break, and leave lace behind.
float foamAt(float depth, float lace, float stagger) {
    float wake = fract(depth * 2.4 + time * 0.13 + stagger * 0.9);
    float crest = smoothstep(0.0, 0.04, wake) * (1.0 - wake) * (1.0 - wake) * smoothstep(1.1, 0.25, depth);
    return smoothstep(0.75, 1.2, max(crest, smoothstep(0.13, 0.02, depth) * 0.85) * 0.9 + lace * 0.75);
}

void paint(inout Surface s) {
    vec3 swell = texture(_Waves, s.position.xz / 83.0 + time * vec2(0.002, 0.009)).rgb;
    vec3 ripple = texture(_Waves, mat2(0.8, 0.6, -0.6, 0.8) * s.position.xz / 13.0 + time * vec2(-0.012, 0.02)).rgb;
    vec2 slope = (swell.xy + ripple.xy - 1.0) * (0.3 + 0.08 * _WindStrengthGlobal);
    vec3 sight = normalize(s.position - eye), normal = normalize(vec3(slope.x, 1.0, slope.y));
    float glancing = 1.0 - min(abs(dot(sight, normal)), 1.0), squared = glancing * glancing;
    float mirrored = 0.05 + 0.6 * squared * squared * glancing;

    float depth = depthAt(s.position), deep = smoothstep(0.0, 2.2, depth);
    vec3 daylight = sqrt(ambientColor * ambientColor + sunColor * max(toSun.y, 0.0) * 0.7);
    vec3 water = mix(vec3(0.3, 0.46, 0.44), vec3(0.11, 0.23, 0.29), deep) * daylight * (1.0 + slope.x * 0.7);
    float glint = 0.0016 / (1.002 - dot(reflect(sight, normal), toSun)) * smoothstep(0.7, 1.4, sunColor.r);
    float foam = foamAt(depth, ripple.b, swell.b);

    s.albedo = mix(mix(water, mix(fogColor, ambientColor, 0.3) * vec3(0.95, 1.03, 1.08), mirrored) + sunColor * glint * 0.6, daylight * 0.86, foam);
    s.alpha = max(mix(0.25 + mirrored, 1.0, smoothstep(0.0, 1.5, depth)), foam) * smoothstep(0.0, 0.03, depth);

    // From below it is a bright, rippling ceiling; far out it melts into the haze under the horizon.
    if (eye.y < 0.0)
        s.albedo = vec3(0.45, 0.62, 0.66) * (0.8 + 2.0 * slope.x + 0.4 * ripple.b);
    s.albedo = mix(s.albedo, fogColor, smoothstep(1200.0, 2700.0, distance(s.position, eye)));
}
#endif
