// A pond at night, whose waves catch the light from one side.
uniform sampler2D _Waves;
uniform vec4 frt_params;
uniform vec4 tint;

#pragma fragment
void main()
{
    vec2 texel = 1.0 / frt_params.xy;
    float slope = texture(_Waves, uv + texel).r - texture(_Waves, uv - texel).r;
    float moon = smoothstep(0.9, 0.0, distance(uv + slope, vec2(0.6, 0.65)));
    float light = 0.08 + 0.4 * moon + 7.0 * slope;
    fragColor = vec4(mix(vec3(0.14, 0.11, 0.23), tint.rgb, light * tint.a), 1.0);
}
