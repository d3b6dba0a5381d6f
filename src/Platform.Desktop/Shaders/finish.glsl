// All the full-screen passes in one.
PASSED vec2 uv;

#ifdef VERTEX

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}

#else

uniform sampler2D picture;
uniform vec4 drawLens;   // xy: one texel; z: height / width; w: aberration
uniform vec4 drawBlur;   // xy: direction; z: how far it keeps to the edge
uniform vec4 drawGrade;  // saturation, brightness, contrast
out vec4 pixel;

const vec3 Luma = vec3(0.299, 0.587, 0.114);

vec3 at(vec2 offset) {
    return texture(picture, uv + offset).rgb;
}

// Points along the edge that this pixel lies on, and is zero away from edges. Averaging that way melts the stair steps.
vec2 alongEdge() {
    vec2 corner = drawLens.xy * 0.5;
    float rising = at(corner).g - at(-corner).g;
    float falling = at(vec2(corner.x, -corner.y)).g - at(vec2(-corner.x, corner.y)).g;
    vec2 along = vec2(falling - rising, rising + falling);
    vec2 size = abs(along);
    float steep = max(size.x, size.y);
    float reach = min(0.35 * steep / (min(size.x, size.y) + 0.004), 1.3) * clamp(steep * 16.0 - 0.6, 0.0, 1.0);
    return along * (reach / (steep + 1e-5)) * drawLens.xy;
}

vec3 softened() {
    const int Reads = 8;
    vec2 radius = vec2(drawLens.z, 1.0) * (length(drawBlur.xy) * 0.011);
    vec3 sum = vec3(0.0);
    for (int i = 0; i < Reads; i++) {
        float turn = float(i) * 2.39996;
        sum += at(vec2(cos(turn), sin(turn)) * sqrt((float(i) + 0.5) / float(Reads)) * radius);
    }
    return sum / float(Reads);
}

vec3 sharp() {
    vec2 fromMiddle = uv * 2.0 - 1.0;
    float outward = dot(fromMiddle, fromMiddle) * 0.5;
    vec2 spread = vec2(0.0);
#ifdef SMOOTHED
    spread = alongEdge();
#endif

#if defined(SMEARED)
    vec2 smear = drawBlur.xy * vec2(drawLens.z, 1.0) * (0.012 * pow(outward + 1e-4, drawBlur.z * 0.5));
    vec3 color = (at(smear + spread) + at(smear / 3.0 - spread) + at(spread - smear / 3.0) + at(-smear - spread)) * 0.25;
#elif defined(SMOOTHED)
    vec3 color = (at(spread) + at(-spread)) * 0.5;
#else
    vec3 color = at(spread);
#endif

#ifdef FRINGED
    vec2 fringe = fromMiddle * (outward * drawLens.w);
    color.rb = mix(color.rb, vec2(at(-fringe).r, at(fringe).b), min(outward * 2.0, 0.6));
#endif
    return color;
}

void main() {
#ifdef SOFT
    vec3 color = softened();
#else
    vec3 color = sharp();
#endif
    color = mix(vec3(dot(color, Luma)), color, drawGrade.x) * drawGrade.y;
    pixel = vec4((color - 0.5) * drawGrade.z + 0.5, 1.0);
}

#endif
