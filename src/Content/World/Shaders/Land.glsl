// What the ground, the grass and the sea all know about the land. GroundSurvey says what the survey holds.
uniform sampler2D _TerrainSurveyGlobal;
uniform vec3 _TerrainPlacementGlobal;  // size, height, level
uniform sampler2D _TerrainMaskGlobal;
uniform sampler2D _ShadowMapGlobal;
uniform sampler2D _Mottle;
uniform sampler2D _Clouds;
uniform vec3 _CloudShadowGlobal;  // drift, darkness
uniform float _CloudCoverageGlobal;
uniform float _CloudSoftnessGlobal;

const float Cells = 250.0;
const vec3 Snow = vec3(0.86, 0.89, 0.94);

// The column and row of the map's images.
vec2 cellAt(vec3 position) {
    return Cells / 2.0 - position.xz / _TerrainPlacementGlobal.x;
}

vec4 surveyAt(vec2 cell) {
    return textureLod(_TerrainSurveyGlobal, (cell + 0.5) / (Cells + 1.0), 0.0);
}

// Turned off the axes, so that the pattern lines up with no road or shore.
vec2 mottlePlace(vec3 position) {
    return mat2(0.8, 0.6, -0.6, 0.8) * position.xz / 110.0;
}

// Meadows run from lush to parched in broad patches.
vec3 meadowColor(vec4 mottle) {
    return mix(vec3(0.3, 0.385, 0.215), vec3(0.49, 0.485, 0.28), clamp(mottle.a * 0.8 + mottle.b * 0.55 - 0.2, 0.0, 1.0));
}

float cloudCover(float density) {
    float edge = 1.05 - 0.62 * _CloudCoverageGlobal, blur = 0.02 + 0.16 * _CloudSoftnessGlobal;
    return smoothstep(edge - blur * 0.5, edge + blur, density);
}

// Smaller than the clouds themselves, or one of them would darken the whole map.
float sunThroughClouds(vec3 position) {
    return 1.0 - _CloudShadowGlobal.z * cloudCover(textureLod(_Clouds, position.xz / 900.0 + _CloudShadowGlobal.xy, 2.0).r);
}
