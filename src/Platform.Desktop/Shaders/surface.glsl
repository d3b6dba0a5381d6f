// Every mesh and the sky. The hooks are those of the material's own shader, if it has one.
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
PASSED vec3 passedNormal;
PASSED vec2 passedUv;
PASSED vec4 passedColor;
PASSED vec4 passedCustom;
PASSED vec3 passedShadow;

#if defined(VERTEX) && defined(SKY)

uniform vec4 drawRight, drawUp, drawForward;

void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    passedFromEye = drawForward.xyz + drawRight.xyz * corner.x + drawUp.xyz * corner.y;
    gl_Position = vec4(corner, 1.0, 1.0);
}

#elif defined(VERTEX)

layout(location = 0) in vec3 meshPosition;
layout(location = 1) in vec3 meshNormal;
layout(location = 2) in vec2 meshUv;
layout(location = 3) in vec4 meshColor;
layout(location = 4) in vec4 meshBones;
layout(location = 5) in mat3x4 meshPose;

uniform vec4 drawNudge;

#ifdef SKINNED
uniform vec4 drawBones[96];

mat3x4 meshBone(float number) {
    int row = int(number * 255.0 + 0.5) * 3;
    return mat3x4(drawBones[row], drawBones[row + 1], drawBones[row + 2]);
}
#endif

// By the cofactors, which keep a normal square to its face however unevenly the object is scaled.
vec3 meshTurn(mat3x4 pose, vec3 normal) {
    vec3 x = pose[0].xyz, y = pose[1].xyz, z = pose[2].xyz;
    mat3 cofactors = mat3(cross(y, z), cross(z, x), cross(x, y));
    return normalize(normal * cofactors) * (dot(x, cofactors[0]) < 0.0 ? -1.0 : 1.0);
}

void main() {
#ifdef SKINNED
    mat3x4 pose = meshBone(meshBones.x) * (1.0 - meshBones.z) + meshBone(meshBones.y) * meshBones.z;
#else
    mat3x4 pose = meshPose;
#endif
    vec3 fromEye = vec4(meshPosition, 1.0) * pose;
    vec3 origin = eye + vec4(0.0, 0.0, 0.0, 1.0) * meshPose;
    Vertex v = Vertex(eye + fromEye, meshTurn(pose, meshNormal), meshPosition, origin, meshUv, meshColor, vec4(0.0));
#ifdef DISPLACED
    displace(v);
    fromEye = v.position - eye;
#endif

    passedFromEye = fromEye;
    passedNormal = v.normal;
    passedUv = v.uv;
    passedColor = v.color;
    passedCustom = v.custom;
#ifdef SHADOWED
    // Looked up a little off the surface, so that it does not shade itself.
    passedShadow = (sceneToShadow * vec4(v.position + (v.normal + toSun * 0.5) * sceneShadowTexelMetres, 1.0)).xyz;
#endif
    gl_Position = sceneToClip * vec4(fromEye, 1.0);
#ifdef SOLID
    gl_Position.xy += drawNudge.xy * gl_Position.w;
#endif
}

#else

uniform vec4 drawColor;
out vec4 pixel;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;

float shadowAt(float x, float y) {
    return texture(shadowMap, passedShadow + vec3(x, y, 0.0) * sceneShadowTexel);
}

float shadowedSun(float metres) {
#ifdef THRIFTY
    float sun = (shadowAt(-0.4, -0.4) + shadowAt(0.4, 0.4)) * 0.5;
#else
    float sun = (shadowAt(-0.5, -1.1) + shadowAt(1.1, -0.5) + shadowAt(0.5, 1.1) + shadowAt(-1.1, 0.5) + shadowAt(0.0, 0.0)) * 0.2;
#endif
    return mix(sun, 1.0, clamp(metres / sceneShadowDistance * 4.0 - 3.0, 0.0, 1.0));
}
#endif

Surface surfaceHere() {
    Surface s;
    s.position = eye + passedFromEye;
#ifdef SKY
    s.normal = normalize(passedFromEye);
    s.uv = vec2(atan(s.normal.x, s.normal.z) / 6.2831853, asin(s.normal.y) / 3.1415927) + 0.5;
    s.color = vec4(1.0);
    s.custom = vec4(0.0);
#else
    s.normal = normalize(gl_FrontFacing ? passedNormal : -passedNormal);
    s.uv = passedUv;
    s.color = passedColor;
    s.custom = passedCustom;
#endif

    vec4 base = _Color * s.color;
#ifdef TEXTURED
    base *= texture(_MainTex, s.uv + _MainTexOffset);
#endif
    s.albedo = base.rgb;
    s.alpha = base.a;
    s.glow = vec3(0.0);
    s.gloss = _Gloss;
    s.sunlight = 1.0;
#ifdef PAINTED
    paint(s);
#endif
    return s;
}

vec3 surfaceLit(Surface s, float metres) {
#ifdef SHADOWED
    s.sunlight = min(s.sunlight, shadowedSun(metres));
#endif
    vec3 sun = lightOfSun() * (s.sunlight * max(dot(s.normal, toSun), 0.0));
    vec3 light = s.albedo * s.albedo * (sun + lightOfSky(s.normal) + lightOfLamps(s.position, s.normal));

#if defined(GLOSSY) || defined(PAINTED)
    vec3 toEye = passedFromEye / -metres;
    float aim = max(dot(s.normal, normalize(toEye + toSun)), 0.0);
    float tightness = 12.0 + 160.0 * s.gloss * s.gloss;
    float glint = aim / (tightness - tightness * aim + aim);
    float grazing = 1.0 - abs(dot(s.normal, toEye));
    grazing *= grazing;
    light += s.gloss * (sun * (glint * glint * 0.7) + ambientColor * ambientColor * (grazing * grazing * 0.2));
#endif
    return lightOnScreen(light);
}

void main() {
    Surface s = surfaceHere();
#ifdef CUTOUT
    if (s.alpha < 0.5)
        discard;
#endif

#if defined(SOLID)
    pixel = drawColor;
#elif defined(SKY)
    pixel = vec4((s.albedo + s.glow) * sceneGain, 1.0);
#else
    float metres = length(passedFromEye);
#ifdef LIT
    vec3 color = surfaceLit(s, metres) + s.glow;
#else
    vec3 color = s.albedo * sceneGain + s.glow;
#endif
    float alpha = mix(1.0, clamp(s.alpha, 0.0, 1.0), drawMixing.y);
    pixel = vec4(sceneFogged(color, sceneClarity(metres)), drawMixing.z) * alpha;
#endif
}

#endif
