// Every mesh and the sky. The hooks are those of the material's own shader, if it has one.
// Light is worked out at the vertices, which is exact for flat faces. Even constants reach the pixels from there:
// a software renderer takes several times longer over a uniform than over a value that is passed on.
#include "scene"
#include "lighting"

struct Vertex {
    vec3 position, normal, local, origin;
    vec2 uv;
    vec4 color, custom;
};

struct Surface {
    vec3 position, normal;
    vec2 uv;
    vec4 color, custom;
    vec3 albedo, glow;
    float alpha, gloss, sunlight;
};

#include "hooks"

PASSED vec3 passedFromEye;
PASSED vec3 passedPosition;
PASSED vec3 passedNormal;
PASSED vec2 passedUv;
PASSED vec2 passedMainUv;
PASSED vec4 passedColor;
PASSED vec4 passedTint;
PASSED vec4 passedCustom;
PASSED vec3 passedInShade;
PASSED vec3 passedInSun;
PASSED vec3 passedShadow;
flat PASSED vec4 passedFog;
flat PASSED vec2 passedMixing;
flat PASSED vec2 passedShadowScale;  // x: one texel; y: for the fade with distance

#if defined(VERTEX) && defined(SKY)

uniform vec4 drawRight, drawUp, drawForward;

void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    passedFromEye = drawForward.xyz + drawRight.xyz * corner.x + drawUp.xyz * corner.y;
    passedPosition = eye + passedFromEye;
    passedTint = _Color;
    passedInSun = vec3(sceneGain);
    gl_Position = vec4(corner, 1.0, 1.0);
}

#elif defined(VERTEX)
#include "surface-vertex"
#else
#include "surface-pixel"
#endif
