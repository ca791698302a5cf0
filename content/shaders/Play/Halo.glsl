// Light added over a solid: "_Core" where it faces the viewer, "_Rim" along its edge. On a sphere, a glow seen from any side.
#pragma queue 3000
#pragma blend SourceAlpha One
#pragma depth_write off

uniform vec4 _Color = vec4(1.0);
uniform float _Core = 1.0;
uniform float _Rim;

#pragma fragment
void main()
{
    float facing = max(dot(normalize(worldNormal), normalize(_CameraPosition - worldPosition)), 0.0);
    float core = facing * facing * facing;
    float flicker = 0.9 + 0.1 * sin(_Time * 5.0);
    fragColor = vec4(_Color.rgb, _Color.a * flicker * (_Core * core * core + _Rim * (1.2 - facing)));
}
