// The picture holds the upper half of the sky. The cloud layer is laid over it here, which saves a pass over the screen.
uniform float _Rot, _Exposure, _fogAmount;

#ifndef VERTEX
vec3 behindClouds(vec3 sight, float sunward) {
    vec3 sky = texture(_MainTex, vec2(atan(sight.x, sight.z) / 6.2831853 + _Rot / 360.0, 0.01 + 0.98 * sqrt(max(sight.y, 0.0)))).rgb;

    // Only a strong sun gets through.
    vec3 sun = sunColor / max(sunColor.r, 0.1) * smoothstep(0.7, 1.4, sunColor.r);
    return sky + sun * (0.006 / (1.012 - sunward) + smoothstep(0.9996, 0.9998, sunward));
}

vec3 withClouds(vec3 sky, vec3 sight, float sunward) {
    vec2 place = sight.xz / (max(sight.y, 0.0) + 0.14) * 0.17 + _MainTexOffset;
    float density = texture(_Clouds, place).r, towardsSun = texture(_Clouds, place + toSun.xz * 0.012).g;
    float lit = clamp(1.5 - density * 1.1 + (density - towardsSun) * 2.6, 0.0, 1.0);
    vec3 shade = mix(fogColor, ambientColor, 0.35) + sunColor.b * 0.035;
    vec3 cloud = shade + sunColor * (lit * (0.2 + 0.002 / (1.02 - sunward)) + 0.02);
    return mix(sky, cloud, cloudCover(density) * smoothstep(0.02, 0.16, sight.y));
}

void paint(inout Surface s) {
    float sunward = dot(s.normal, toSun);
    vec3 sky = withClouds(behindClouds(s.normal, sunward), s.normal, sunward) * (1.0 + 0.5 * _Exposure);
    s.albedo = mix(fogColor, sky, (1.0 - _fogAmount) * smoothstep(-0.03, 0.004 + 0.3 * _fogAmount * _fogAmount, s.normal.y));
}
#endif
