// Light is added up on a linear scale, for which the square of a screen colour is near enough.

const vec3 SunWarmth = vec3(1.04, 0.95, 0.80);
const vec3 SkyCoolness = vec3(0.98, 1.06, 1.18);
const vec3 GroundWarmth = vec3(0.56, 0.52, 0.46);

vec3 lightOfSun() {
    return sceneSunLight * SunWarmth;
}

// Sky from above and sunlit ground from below. The sky is brightest round the sun, and walls opposite throw some back,
// which keeps the faces of a thing apart even when all of it is in shade.
vec3 lightOfSky(vec3 normal) {
    vec3 ambient = ambientColor * ambientColor;
    vec3 below = ambient * GroundWarmth + lightOfSun() * (0.12 * max(toSun.y, 0.0));
    float facing = dot(normal, toSun);
    return mix(below, ambient * SkyCoolness, normal.y * 0.5 + 0.5) * (0.92 + facing * (0.1 + 0.18 * facing));
}

vec3 lightOfLamps(vec3 position, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < sceneLampCount; i++) {
        vec3 toLamp = sceneLampPlaces[i].xyz - position;
        float squared = dot(toLamp, toLamp) + 1e-4;
        float reach = max(1.0 - squared * sceneLampPlaces[i].w, 0.0);
        float facing = max(dot(normal, toLamp) * inversesqrt(squared) * 0.85 + 0.15, 0.0);
        sum += sceneLampLights[i].rgb * (reach * reach * facing);
    }
    return sum;
}

// To a screen colour. Mid-tones pass unchanged; bright ones bend towards white and never reach it.
vec3 lightOnScreen(vec3 light) {
    const float Knee = 0.62;
    vec3 color = sqrt(max(light, 0.0)) * sceneGain;
    vec3 over = max(color - Knee, 0.0);
    return min(color, Knee) + over * inversesqrt(1.0 + over * over / ((1.0 - Knee) * (1.0 - Knee)));
}
