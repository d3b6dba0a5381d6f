// Trees and bushes. The higher a vertex, the more it sways.
uniform sampler2D _Patterns;
uniform float _SnowAmountGlobal;
uniform float _WindStrengthGlobal;
uniform float _WindPerioudGlobal;

#ifdef VERTEX
void displace(inout Vertex v)
{
    float beat = time * _WindPerioudGlobal * 12.0;
    float gust = sin(beat + (v.position.x + v.position.z) * 0.08);
    float flutter = sin(beat * 2.7 + dot(v.position, vec3(1.3, 0.9, 1.7)));
    float give = max(v.local.y - 0.8, 0.0) * _WindStrengthGlobal;
    v.position += vec3(1.0, 0.0, -1.0) * gust * give * 0.012 + vec3(0.6, 1.0, 0.6) * flutter * min(give, 3.0) * 0.012;
}
#else
void paint(inout Surface s)
{
    float leaf = texture(_Patterns, s.uv).r * 2.0;
    s.albedo = mix(s.albedo * leaf, vec3(0.88, 0.9, 0.94), _SnowAmountGlobal * smoothstep(0.1, 0.5, s.normal.y + leaf - 1.0));
}
#endif
