// A disc that follows the eye. It does its own light and haze: nearly all of it is the sky's reflection.
uniform sampler2D _Waves;
uniform float _WindStrengthGlobal;
uniform vec3 _DryLandGlobal;

#ifdef VERTEX
void displace(inout Vertex v) {
    // Inland its middle opens, or it would be drawn under the ground over half of the screen.
    float dry = min(_DryLandGlobal.z - distance(eye.xz, _DryLandGlobal.xy), 400.0);
    v.position.xz *= max(dry / length(v.local.xz), 1.0);

    // The rim rises to the height of the eye, so that the water meets the horizon however high that is.
    // Over a diver the surface keeps its distance, or the camera would cut it open.
    float rim = step(2500.0, length(v.local.xz));
    v.position += vec3(eye.x, eye.y < 0.05 ? max(eye.y + 0.4, 0.0) : rim * eye.y, eye.z);

    vec3 daylight = sqrt(ambientColor * ambientColor + sunColor * max(toSun.y, 0.0) * 0.7);
    v.color = vec4(daylight, 0.3 + 0.08 * _WindStrengthGlobal);
    v.custom = vec4(v.position - eye, time);

    // Only thick weather hides the horizon altogether. The surface shines through more of the murk than anything else.
    v.uv = vec2(min(fogDensity, 0.12), mix(0.55, 1.0, smoothstep(0.002, 0.0045, fogDensity)));
}
#else
// Crests roll in along the lines of equal depth, break, and leave lace behind.
float foamAt(float depth, float lace, float phase) {
    float wake = fract(depth * 2.4 + phase);
    float crest = min(wake * 25.0, 1.0) * (1.0 - wake) * (1.0 - wake) * (1.0 - smoothstep(0.25, 1.1, depth));
    return smoothstep(0.75, 1.2, max(crest, (1.0 - smoothstep(0.02, 0.13, depth)) * 0.85) * 0.9 + lace * 0.75);
}

void paint(inout Surface s) {
    float seconds = s.custom.w, metres = length(s.custom.xyz);
    vec3 daylight = s.color.rgb, sight = s.custom.xyz / metres;
    vec3 swell = texture(_Waves, s.position.xz / 83.0 + seconds * vec2(0.002, 0.009)).rgb;
    vec3 ripple = texture(_Waves, mat2(0.8, 0.6, -0.6, 0.8) * s.position.xz / 13.0 + seconds * vec2(-0.012, 0.02)).rgb;
    vec2 slope = (swell.xy + ripple.xy - 1.0) * s.color.a;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));
    float glancing = 1.0 - abs(dot(sight, normal)), squared = glancing * glancing;
    float mirrored = 0.05 + 0.5 * squared * squared * glancing;

    // The bottom drops away before the map's edge, so that the edge never shows.
    vec2 cell = cellAt(s.position), beyond = max(abs(cell - Cells / 2.0) - (Cells / 2.0 - 14.0), 0.0);
    vec4 survey = surveyAt(cell);
    float ebb = abs(fract(seconds * 0.13 + swell.b * 0.9) - 0.5) * 0.12 + ripple.b * 0.03;
    float depth = max(survey.g * survey.g * 4.0 + dot(beyond, beyond) * 0.02 - ebb, 0.0);

    // What seeps into a crater is muddy and still.
    float mud = min(survey.b * 8.0, 1.0) * (1.0 - smoothstep(0.6, 1.2, depth - survey.b * 2.0));
    vec3 water = mix(mix(vec3(0.3, 0.45, 0.43), vec3(0.11, 0.22, 0.28), smoothstep(0.0, 2.2, depth)), vec3(0.2, 0.21, 0.17), mud);
    float foam = foamAt(depth, ripple.b, seconds * 0.13 + swell.b * 0.9) * (1.0 - mud);
    float glint = 0.001 / (1.002 - dot(reflect(sight, normal), toSun)) * smoothstep(0.7, 1.4, sunColor.r);
    water = mix(water * daylight * (1.0 + slope.x * 0.7), fogColor * vec3(0.95, 1.04, 1.1), mirrored) + sunColor * glint;

    // From below it is a bright, rippling ceiling.
    vec3 color = sight.y > 0.001 ? vec3(0.45, 0.62, 0.66) * (0.8 + 2.0 * slope.x + 0.4 * ripple.b) : mix(water, daylight * 0.86, foam);
    s.albedo = mix(color, fogColor, (1.0 - exp(-metres * s.uv.x / s.uv.y)) * s.uv.y);
    s.alpha = max(mix(0.25 + mirrored, 1.0, smoothstep(0.0, 1.5, depth)), foam) * min(depth * 30.0, 1.0);
}
#endif
