// Shrinks a square of `size` texels to a quarter of that, each texel the mean of a block of four by four. With TWICE it shrinks it
// to a sixteenth in one draw, each texel the mean of four by four such means, added in the same order: the same numbers as two
// draws, for half the waits on a target drawn just before.
uniform sampler2D _MainTex;
uniform float size;

#pragma fragment
float blockMean(ivec2 corner)
{
    float sum = 0.0;
    for (int i = 0; i < 16; i++)
        sum += texelFetch(_MainTex, corner + ivec2(i % 4, i / 4), 0).r;
    return sum / 16.0;
}

void main()
{
#ifdef TWICE
    ivec2 corner = ivec2(uv * size / 16.0) * 16;
    float sum = 0.0;
    for (int i = 0; i < 16; i++)
        sum += blockMean(corner + ivec2(i % 4, i / 4) * 4);
    fragColor = vec4(sum / 16.0, 0.0, 0.0, 1.0);
#else
    fragColor = vec4(blockMean(ivec2(uv * size / 4.0) * 4), 0.0, 0.0, 1.0);
#endif
}
