// Smoke piles up in layers, so all but the texture is worked out at the corners.
#include "scene"
#include "lighting"

PASSED vec2 passedUv;
PASSED vec4 passedColor;
flat PASSED vec4 passedHaze;

#ifdef VERTEX

layout(location = 0) in vec3 fromEye;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 tint;

void main() {
    const vec3 Up = vec3(0.0, 1.0, 0.0);
    vec4 own = tint * _Color;
    vec3 light = lightOnScreen(lightOfSky(Up) + lightOfSun() * 0.4 + lightOfLamps(eye + fromEye, Up));
    vec4 fog = sceneFog();
    float clarity = sceneClarity(fog, length(fromEye));

    passedUv = uv;
    passedColor = vec4(mix(own.rgb, lightRolledOff(own.rgb * light), drawMixing.w) * clarity, own.a);
    passedHaze = vec4(fog.rgb * (1.0 - clarity), drawMixing.z);
    gl_Position = sceneToClip * vec4(fromEye, 1.0);
}

#else

uniform sampler2D sceneDepth;
out vec4 pixel;

float metresAt(float stored) {
    float depth = (stored - gl_DepthRange.near) / gl_DepthRange.diff;
    return sceneNear * sceneFar / (sceneFar - depth * (sceneFar - sceneNear));
}

void main() {
    vec4 color = texture(_MainTex, passedUv) * passedColor;
#ifdef SOFT
    const float FadeMetres = 0.4;
    float gap = metresAt(texelFetch(sceneDepth, ivec2(gl_FragCoord.xy), 0).r) - metresAt(gl_FragCoord.z);
    color.a *= clamp(gap / FadeMetres, 0.0, 1.0);
#endif
    pixel = (vec4(color.rgb, 0.0) + passedHaze) * color.a;
}

#endif
