// The interface, on the screen and in the world.
PASSED vec2 passedUv;
PASSED vec4 passedColor;

#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 drawToClip;

void main() {
    passedUv = uv;
    passedColor = color;
    gl_Position = drawToClip * vec4(position, 1.0);
}

#else

uniform sampler2D picture;
out vec4 pixel;

void main() {
    vec4 color = texture(picture, passedUv) * passedColor;
    pixel = vec4(color.rgb * color.a, color.a);
}

#endif
