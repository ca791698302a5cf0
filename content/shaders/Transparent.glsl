#pragma queue 3000
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma cull off

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform float _Alpha = 1.0;

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, uv) * _Color * color;
    fragColor.a *= _Alpha;
}
