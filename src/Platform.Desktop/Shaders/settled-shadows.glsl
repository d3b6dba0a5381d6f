// Copies the depths of what stands still, drawn once over a wider square, into the part of this frame's shadow map that
// the view looks up.
flat PASSED vec4 copy;  // xy: from this map's texels to the wider one's; z, w: from its depths to this map's

#ifdef VERTEX

uniform vec4 drawCopy;
uniform vec4 drawOutline[24];

void main() {
    copy = drawCopy;
    gl_Position = vec4(drawOutline[gl_VertexID].xy, 0.0, 1.0);
}

#else

uniform sampler2D settled;

void main() {
    float depth = texelFetch(settled, ivec2(gl_FragCoord.xy) + ivec2(copy.xy), 0).r;
    gl_FragDepth = depth * copy.z + copy.w;
}

#endif
