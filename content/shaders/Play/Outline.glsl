// The bright edge of a chosen piece: its back faces, pushed outwards. "_Pulse" is in beats per second; 0 holds it steady.
#pragma cull front

uniform vec4 _Color = vec4(1.0, 0.96, 0.78, 1.0);
uniform float _Pulse;

float beat()
{
    return 0.5 + 0.5 * sin(_Time * _Pulse * 6.2832);
}

#pragma vertex
void main()
{
    placeVertex(vertexPosition + vertexNormal * mix(0.18, 0.36, beat()));
}

#pragma fragment
void main()
{
    fragColor = vec4(mix(_Color.rgb, vec3(1.0), beat()), 1.0);
}
