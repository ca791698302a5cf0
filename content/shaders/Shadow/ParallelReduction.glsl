// Shrinks a square of `size` texels to a quarter of that, each texel the mean of a block of four by four.
uniform sampler2D _MainTex;
uniform float size;

#pragma fragment
void main()
{
    ivec2 corner = ivec2(uv * size / 4.0) * 4;
    float sum = 0.0;
    for (int i = 0; i < 16; i++)
        sum += texelFetch(_MainTex, corner + ivec2(i % 4, i / 4), 0).r;
    fragColor = vec4(sum / 16.0, 0.0, 0.0, 1.0);
}
