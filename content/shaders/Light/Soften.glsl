// Blurs a shadow map with four reads, each of which falls between four texels.
uniform sampler2D _MainTex;
uniform float _Spread;

#pragma fragment
void main()
{
    vec2 texel = _Spread / vec2(textureSize(_MainTex, 0));
    vec2 other = vec2(texel.x, -texel.y);
    fragColor = 0.25 * (texture(_MainTex, uv + texel) + texture(_MainTex, uv - texel)
        + texture(_MainTex, uv + other) + texture(_MainTex, uv - other));
}
