// The wand's plumb line, or with the keyword SPOT the mark at its foot. Both fade out beyond the platform's radius.
#pragma queue 2950
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma cull off

uniform vec4 _Color = vec4(1.0);
uniform float _Radius;

#pragma fragment
void main()
{
#ifdef SPOT
    float radius = length(uv * 2.0 - 1.0);
    float shape = max(1.0 - smoothstep(0.06, 0.2, abs(radius - 0.72)), 1.0 - smoothstep(0.2, 0.34, radius));
    shape = max(shape, 0.35 * (1.0 - smoothstep(0.6, 1.0, radius)));
#else
    float shape = 0.8 * (1.0 - smoothstep(0.3, 1.0, length(vec2(uv.y * 2.0 - 1.0, fract(worldPosition.y * 1.5) * 4.0 - 2.0))));
#endif
    float overPlatform = 1.0 - smoothstep(_Radius - 0.3, _Radius + 0.5, length(worldPosition.xz));
    fragColor = vec4(_Color.rgb, _Color.a * shape * overPlatform);
}
