// A beam along a line: two waving strands around a white core, flowing towards its end.
#pragma queue 3100
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma depth_test off
#pragma cull off

uniform vec4 _Color = vec4(1.0);

#pragma fragment
void main()
{
    float across = uv.y * 2.0 - 1.0;
    float wave = 0.6 * sin(uv.x * 14.0 - _Time * 9.0) * sin(uv.x * 3.1416);
    float strands = 1.0 - smoothstep(0.05, 0.3, abs(abs(across) - abs(wave)));
    float glow = 1.0 - across * across;
    float ends = smoothstep(0.0, 0.08, uv.x) * smoothstep(0.0, 0.08, 1.0 - uv.x);
    fragColor = vec4(mix(_Color.rgb, vec3(1.0), strands * 0.8), max(strands, glow * 0.55) * ends * color.a);
}
