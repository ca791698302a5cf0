// Halves a shadow map. Each of the four reads falls between four texels, so together they average sixteen.
uniform sampler2D _MainTex;

#pragma fragment
void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec2 other = vec2(texel.x, -texel.y);
    fragColor = 0.25 * (texture(_MainTex, uv + texel) + texture(_MainTex, uv - texel)
        + texture(_MainTex, uv + other) + texture(_MainTex, uv - other));
}
