// Buildings and props. The vertex's alpha holds its finish in twelfths, less a half when it is under a roof.
uniform sampler2D _Patterns;
uniform float _SnowAmountGlobal;

#ifdef VERTEX
void displace(inout Vertex v)
{
    float finish = mod(floor(v.color.a * 12.0 + 0.5), 6.0);
    v.custom = vec4(equal(vec4(finish), vec4(5.0, 4.0, 3.0, 2.0)));

    // Stalks are very narrow boards, in patches.
    if (finish == 1.0) {
        v.custom = vec4(0.0, 0.0, 0.8, 0.9);
        v.uv *= vec2(5.0, 1.0);
    }
}
#else
void paint(inout Surface s)
{
    float outdoors = step(0.54, s.color.a);
    s.albedo *= 1.0 + 2.0 * dot(texture(_Patterns, s.uv) - 0.5, s.custom);
    s.albedo = mix(s.albedo, vec3(0.88, 0.9, 0.94), _SnowAmountGlobal * outdoors * smoothstep(0.3, 0.6, s.normal.y));
    s.alpha = 1.0;

    // Rooms are lit by what their floors throw back, which is warm, and stay dim even where no real-time shadow reaches.
    s.albedo *= mix(vec3(1.2, 1.1, 0.96), vec3(1.0), outdoors);
    s.sunlight *= mix(0.45, 1.0, outdoors);
}
#endif
