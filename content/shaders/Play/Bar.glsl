// The completion bar: a glass tube in a brass rim, filled up to "_Value". It turns green past the four fifths that a near miss reaches.
#pragma queue 4000
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma depth_test off

uniform float _Value;
uniform float _Aspect = 8.0;

#pragma fragment
void main()
{
    const float rim = 0.12;
    vec2 point = vec2(uv.x * _Aspect, uv.y - 0.5);
    float inside = 0.5 - length(vec2(point.x - clamp(point.x, 0.5, _Aspect - 0.5), point.y));
    float soft = fwidth(point.y);

    float level = mix(rim - 0.05, _Aspect - rim, _Value) + 0.04 * sin(point.y * 9.0 + _Time * 4.0);
    float filled = smoothstep(-soft, soft, level - point.x);
    float won = smoothstep(0.81, 0.92, _Value);
    vec3 liquid = mix(mix(vec3(0.94, 0.5, 0.24), vec3(1.0, 0.85, 0.45), uv.x), vec3(0.42, 0.86, 0.52), won);
    liquid *= 0.96 + 0.3 * point.y + 0.06 * smoothstep(-0.3, 0.3, sin((point.x - point.y) * 5.0 - _Time * (2.0 + 5.0 * won)));

    vec3 tube = mix(vec3(0.14, 0.1, 0.23) * (1.0 - 0.7 * point.y), liquid, filled);
    tube += 0.22 * (1.0 - smoothstep(0.03, 0.08, abs(point.y - 0.2))) * smoothstep(0.2, 0.3, inside);
    vec3 brass = mix(vec3(0.72, 0.44, 0.17), vec3(1.0, 0.88, 0.58), uv.y);
    fragColor = vec4(mix(brass, tube, smoothstep(rim - soft, rim + soft, inside)), smoothstep(0.0, 1.5 * soft, inside));
}
