// All the full-screen passes in one. Except when SOFT, the picture is read without filtering, which costs a quarter.
PASSED vec2 uv;
flat PASSED vec4 lens;   // xy: one texel; z: height / width; w: aberration
flat PASSED ivec2 lastTexel;
flat PASSED vec3 blur;   // xy: direction; z: how far it keeps to the edge
flat PASSED vec4 grade;  // saturation, brightness, contrast, vignette

#ifdef VERTEX

uniform vec4 drawLens, drawBlur, drawGrade;

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    lens = drawLens;
    lastTexel = ivec2(1.0 / lens.xy - 0.5);
    blur = drawBlur.xyz;
    grade = drawGrade;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}

#else

uniform sampler2D picture;
out vec4 pixel;

const vec3 Luma = vec3(0.299, 0.587, 0.114);

vec3 at(vec2 offset) {
    return texture(picture, uv + offset).rgb;
}

vec3 beside(int right, int up) {
    return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy) + ivec2(right, up), ivec2(0), lastTexel), 0).rgb;
}

// Averages along the edge that the pixel lies on, never across it: stair steps melt, and straight edges stay crisp.
vec3 smoothed(vec3 middle) {
    vec3 left = beside(-1, 0), right = beside(1, 0), below = beside(0, -1), above = beside(0, 1);
    float upright = abs(dot(right - left, Luma)), level = abs(dot(above - below, Luma));
    vec3 along = mix(below + above, left + right, level / (level + upright + 1e-4)) * 0.5;
    return mix(middle, along, min(max(upright, level) * 10.0, 0.62));
}

vec3 smeared(vec3 middle, float outward) {
    vec2 smear = blur.xy * vec2(lens.z, 1.0) * (0.012 * pow(outward + 1e-4, blur.z * 0.5));
    vec3 trail = (at(smear) + at(smear * 0.5) + at(smear * -0.5) + at(-smear)) * 0.25;
    return mix(middle, trail, min(length(smear) / lens.y * 0.5, 0.8));
}

vec3 softened() {
    const int Reads = 6;
    vec2 radius = vec2(lens.z, 1.0) * (length(blur.xy) * 0.011);
    vec3 sum = vec3(0.0);
    for (int i = 0; i < Reads; i++) {
        float turn = float(i) * 2.39996;
        sum += at(vec2(cos(turn), sin(turn)) * sqrt((float(i) + 0.5) / float(Reads)) * radius);
    }
    return sum / float(Reads);
}

void main() {
    vec2 fromMiddle = uv * 2.0 - 1.0;
    float outward = dot(fromMiddle, fromMiddle) * 0.5;
#ifdef SOFT
    vec3 color = softened();
#else
    vec3 color = beside(0, 0);
#endif
#ifdef SMOOTHED
    color = smoothed(color);
#endif
#ifdef SMEARED
    color = smeared(color, outward);
#endif
#ifdef FRINGED
    vec2 fringe = fromMiddle * (outward * lens.w);
    color.rb = mix(color.rb, vec2(at(-fringe).r, at(fringe).b), min(outward * 2.0, 0.6));
#endif
    color = mix(vec3(dot(color, Luma)), color, grade.x) * grade.y;
    color = clamp((color - 0.5) * grade.z + 0.5, 0.0, 1.0);
    pixel = vec4(color * (1.0 - grade.w * smoothstep(0.7, 1.6, length(fromMiddle))), 1.0);
}

#endif
