// Dims the room behind the prize, but for a pool of light and slowly turning rays around the mesh's origin.
#pragma queue 3200
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off

uniform float _Alpha;

#pragma fragment
void main()
{
    float pool = 1.0 - smoothstep(2.0, 24.0, length(localPosition.xy));
    float rays = smoothstep(-0.35, 0.35, sin(atan(localPosition.y, localPosition.x) * 12.0 + _Time * 1.2));
    float light = pool * (pool * 0.75 + rays * 0.25);
    vec3 dusk = mix(vec3(0.11, 0.07, 0.2), vec3(0.42, 0.24, 0.48), min(light * 2.0, 1.0));
    fragColor = vec4(mix(dusk, vec3(1.0, 0.82, 0.5), light * light), _Alpha * mix(0.84, 0.97, pool));
}
