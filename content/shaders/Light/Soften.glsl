// Blurs a shadow map with four reads, each of which mixes four texels.
uniform sampler2D _MainTex;

#pragma fragment
void main()
{
    vec2 texel = 0.6 / vec2(textureSize(_MainTex, 0));
    vec2 other = vec2(texel.x, -texel.y);
    fragColor = 0.25 * (texture(_MainTex, uv + texel) + texture(_MainTex, uv - texel)
        + texture(_MainTex, uv + other) + texture(_MainTex, uv - other));
}
