uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, uv) * _Color * color;
}
