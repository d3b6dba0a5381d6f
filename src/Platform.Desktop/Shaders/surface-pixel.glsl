uniform vec4 drawColor;
out vec4 pixel;

#ifdef SHADOWED
uniform sampler2DShadow shadowMap;

float shadowAt(float x, float y) {
    return texture(shadowMap, passedShadow + vec3(x, y, 0.0) * passedShadowScale.x);
}

float shadowedSun(float metres) {
#if defined(THRIFTY) && defined(CUTOUT)
    // Blades break the shadow's edge up by themselves, and lie many deep.
    float sun = shadowAt(0.0, 0.0);
#elif defined(THRIFTY)
    float sun = (shadowAt(-0.4, -0.4) + shadowAt(0.4, 0.4)) * 0.5;
#else
    float sun = 0.2 * (shadowAt(0.0, 0.0) + shadowAt(-0.5, -1.1) + shadowAt(1.1, -0.5) + shadowAt(0.5, 1.1) + shadowAt(-1.1, 0.5));
#endif
    return mix(sun, 1.0, clamp(metres * passedShadowScale.y - 3.0, 0.0, 1.0));
}
#endif

Surface surfaceHere() {
    Surface s;
    s.position = passedPosition;
#ifdef SKY
    s.normal = normalize(passedFromEye);
    s.uv = vec2(atan(s.normal.x, s.normal.z) / 6.2831853, asin(s.normal.y) / 3.1415927) + 0.5;
    s.color = vec4(1.0);
    s.custom = vec4(0.0);
    vec2 mainUv = s.uv + _MainTexOffset;
#else
    s.normal = normalize(gl_FrontFacing ? passedNormal : -passedNormal);
    s.uv = passedUv;
    s.color = passedColor;
    s.custom = passedCustom;
    vec2 mainUv = passedMainUv;
#endif

    vec4 base = passedTint;
#ifdef TEXTURED
    base *= texture(_MainTex, mainUv);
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

// Glints, and normals that a hook has changed, need the sun worked out anew for each pixel.
vec3 surfaceWithGlints(Surface s, vec3 toEye) {
    vec3 shade = passedInShade * passedInShade;
    vec3 sun = lightOfSun() * (sceneGain * sceneGain * s.sunlight * max(dot(s.normal, toSun), 0.0));
    float aim = max(dot(s.normal, normalize(toEye + toSun)), 0.0);
    float tightness = 12.0 + 160.0 * s.gloss * s.gloss;
    float glint = aim / (tightness - tightness * aim + aim);
    float grazing = 1.0 - abs(dot(s.normal, toEye));
    grazing *= grazing;
    vec3 mirrored = sun * (glint * glint * 0.7) + shade * (grazing * grazing * 0.2);
    return sqrt(s.albedo * s.albedo * (shade + sun) + max(s.gloss, 0.0) * mirrored);
}

vec3 surfaceLit(Surface s, float metres) {
#ifdef SHADOWED
    s.sunlight = min(s.sunlight, shadowedSun(metres));
#endif
#ifdef GLOSSY
    return lightRolledOff(surfaceWithGlints(s, passedFromEye / -metres));
#else
    return lightRolledOff(s.albedo * mix(passedInShade, passedInSun, s.sunlight));
#endif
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
    pixel = vec4(s.albedo * passedInSun + s.glow, 1.0);
#else
    float metres = length(passedFromEye);
#ifdef LIT
    vec3 color = surfaceLit(s, metres) + s.glow;
#else
    vec3 color = s.albedo * passedInSun + s.glow;
#endif
    float alpha = mix(1.0, clamp(s.alpha, 0.0, 1.0), passedMixing.x);
    pixel = vec4(mix(passedFog.rgb, color, sceneClarity(passedFog, metres)), passedMixing.y) * alpha;
#endif
}
