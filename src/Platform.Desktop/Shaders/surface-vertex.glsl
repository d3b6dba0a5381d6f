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

void passLight(Vertex v) {
#ifdef LIT
    // What is thin enough to have two sides is lit from both.
    float facing = dot(v.normal, toSun);
    vec3 upward = v.normal * (v.normal.y < 0.0 ? 1.0 - 2.0 * drawMixing.w : 1.0);
    vec3 shade = lightOfSky(upward) + lightOfLamps(v.position, v.normal);
    passedInShade = lightOnScreen(shade);
    passedInSun = lightOnScreen(shade + lightOfSun() * max(facing, -facing * drawMixing.w * 0.6));
#else
    passedInSun = vec3(sceneGain);
#endif

#ifdef SHADOWED
    // Looked up a little off the surface, on its sunny side, so that it does not shade itself.
    vec3 lift = (v.normal * (facing < 0.0 ? -1.0 : 1.0) + toSun * 0.5) * sceneShadowTexelMetres;
    passedShadow = (sceneToShadow * vec4(v.position + lift, 1.0)).xyz;
    passedShadowScale = vec2(sceneShadowTexel, 4.0 / sceneShadowDistance);
#endif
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

    passLight(v);
    passedFromEye = fromEye;
    passedPosition = v.position;
    passedNormal = v.normal;
    passedUv = v.uv;
    passedMainUv = v.uv + _MainTexOffset;
    passedColor = v.color;
    passedTint = v.color * _Color;
    passedCustom = v.custom;
    passedFog = sceneFog();
    passedMixing = drawMixing.yz;

    gl_Position = sceneToClip * vec4(fromEye, 1.0);
#ifdef SOLID
    gl_Position.xy += drawNudge.xy * gl_Position.w;
#endif
}
