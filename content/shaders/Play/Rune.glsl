// The pattern on the platform: faint until "_EmissionColor" lights it.
#pragma queue 2900
#pragma blend SourceAlpha One
#pragma depth_write off
#pragma cull off

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec3 _EmissionColor;

#pragma fragment
void main()
{
    fragColor = vec4(_Color.rgb * _Color.a + _EmissionColor, texture(_MainTex, uv).a);
}
