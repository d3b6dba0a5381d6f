// Light is added up on a linear scale, for which the square of a screen colour is near enough.

const vec3 SunWarmth = vec3(0.90, 0.81, 0.66);
const vec3 SkyCoolness = vec3(1.06, 1.16, 1.30);
const vec3 GroundWarmth = vec3(0.62, 0.59, 0.54);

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
#ifdef LAMPS
    // A software renderer goes through a loop once even when it loops no times, so a scene without lamps has none.
    for (int i = 0; i < sceneLampCount; i++) {
        vec3 toLamp = sceneLampPlaces[i].xyz - position;
        float squared = dot(toLamp, toLamp) + 1e-4;
        float reach = max(1.0 - squared * sceneLampPlaces[i].w, 0.0);
        float facing = max(dot(normal, toLamp) * inversesqrt(squared) * 0.85 + 0.15, 0.0);
        sum += sceneLampLights[i].rgb * (reach * reach * facing);
    }
#endif
    return sum;
}

// The factor by which that much light shows a colour on screen.
vec3 lightOnScreen(vec3 light) {
    return sqrt(light) * sceneGain;
}

// Mid-tones pass unchanged; bright ones bend towards white instead of burning out.
vec3 lightRolledOff(vec3 color) {
    const float Knee = 0.55;
    vec3 over = clamp(color - Knee, 0.0, 2.0 * (1.0 - Knee));
    return min(color, Knee) + over - over * over * (0.25 / (1.0 - Knee));
}
