// The sky behind the menu. It has no clock of its own: the fog lifts as the day breaks, and the sky follows that.
#ifndef VERTEX
float searchlight(vec2 at, float foot, float lean)
{
    float off = abs(at.x - foot - at.y * lean) / (0.004 + at.y * 0.05);
    return smoothstep(1.0, 0.3, off) * smoothstep(0.42, 0.0, at.y);
}

void paint(inout Surface s)
{
    // Across and up, as slopes from the middle of the main page's view.
    const vec2 Ahead = vec2(-0.656, -0.755), Right = vec2(-0.755, 0.656);
    vec2 at = vec2(dot(s.normal.xz, Right), s.normal.y) / max(dot(s.normal.xz, Ahead), 0.05);
    float day = smoothstep(0.04, 0.01, fogDensity);

    vec2 pattern = texture(_MainTex, at * vec2(1.3, 2.6) + vec2(time * 0.004, 0.0)).rg;
    float cloud = smoothstep(0.46, 0.68, pattern.r);
    float height = smoothstep(-0.02, 0.27, at.y);
    float glow = max(1.0 - length((at - vec2(0.24, 0.0)) * vec2(1.25, 3.1)), 0.0);
    glow *= glow;

    vec3 night = mix(vec3(0.3, 0.3, 0.38), vec3(0.045, 0.065, 0.14), height) + pattern.g * pattern.g * height * (1.0 - cloud) * 0.7;
    night = mix(night, vec3(0.13, 0.14, 0.2), cloud * 0.75) + vec3(0.95, 0.36, 0.06) * glow * (0.85 + 0.5 * cloud);
    float beams = searchlight(at, -0.02, 0.42 + 0.2 * sin(time * 1.9)) + searchlight(at, 0.12, -0.4 + 0.25 * sin(time * 1.3 + 2.0));
    night += vec3(0.13, 0.15, 0.19) * beams * (0.8 + cloud);

    vec3 dawn = mix(vec3(0.88, 0.68, 0.5), vec3(0.34, 0.46, 0.64), height);
    dawn = mix(dawn, mix(vec3(0.84, 0.56, 0.44), vec3(0.62, 0.56, 0.62), height), cloud * 0.85) + vec3(0.12, 0.04, -0.08) * glow;

    s.albedo = mix(fogColor, mix(night, dawn, day), smoothstep(-0.01, 0.02, at.y));
}
#endif
