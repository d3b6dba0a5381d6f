// Buildings and props. The vertex's alpha holds its finish in tenths, less a half when it is under a roof.
uniform sampler2D _Patterns;
uniform float _SnowAmountGlobal;

#ifdef VERTEX
void displace(inout Vertex v)
{
    float finish = mod(floor(v.color.a * 10.0 + 0.5), 5.0);
    v.custom = vec4(equal(vec4(finish), vec4(4.0, 3.0, 2.0, 1.0)));
}
#else
void paint(inout Surface s)
{
    float outdoors = step(0.55, s.color.a);
    s.albedo *= 1.0 + 2.0 * dot(texture(_Patterns, s.uv) - 0.5, s.custom);
    s.albedo = mix(s.albedo, vec3(0.88, 0.9, 0.94), _SnowAmountGlobal * outdoors * smoothstep(0.3, 0.6, s.normal.y));
    s.alpha = 1.0;

    // Rooms stay dim even where no real-time shadow reaches.
    s.sunlight *= mix(0.45, 1.0, outdoors);
}
#endif
