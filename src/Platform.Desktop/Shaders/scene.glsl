// Laid out as SceneUniforms sends it.
layout(std140) uniform SceneUniforms {
    mat4 sceneToClip;  // for positions counted from the eye
    mat4 sceneToShadow;
    vec3 eye;
    float time;
    vec3 toSun;
    float sceneGain;  // what the exposure does to a colour on screen
    vec3 sunColor;
    float sceneShadowDistance;
    vec3 sceneSunLight;
    float sceneShadowTexelMetres;
    vec3 ambientColor;
    float sceneShadowTexel;
    vec3 fogColor;
    float fogDensity;
    vec4 sceneLampPlaces[4];  // w: 1 / range squared
    vec4 sceneLampLights[4];
    float sceneNear;
    float sceneFar;
    int sceneLampCount;
};

uniform vec4 _Color;
uniform sampler2D _MainTex;
uniform vec2 _MainTexOffset;
uniform float _Gloss;

// Each 0 or 1. x: fogged; y: has an alpha; z: covers what is behind, instead of adding to it;
// w: for a mesh, light shines through it; for a particle, it is lit.
uniform vec4 drawMixing;

// The fog's colour, and its density for sceneClarity. Light that is added fades to nothing in it.
vec4 sceneFog() {
    return vec4(fogColor * (sceneGain * drawMixing.z), fogDensity * drawMixing.x * 1.4427);
}

// The share of a thing's own colour that reaches the eye.
float sceneClarity(vec4 fog, float metres) {
    return exp2(-metres * fog.a);
}
