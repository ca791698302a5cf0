// The soft spot under a toy.
#pragma queue 1600
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off

#pragma fragment
void main()
{
    fragColor = vec4(0.05, 0.02, 0.08, 0.55 * (1.0 - smoothstep(0.1, 0.5, length(uv - 0.5))));
}
