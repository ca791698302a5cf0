// A ring of radius "_Radius" in the x-y plane, with pairs of arrowheads that say it turns both ways.
#pragma queue 3050
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma cull off

uniform vec4 _Color = vec4(1.0);
uniform float _Radius = 7.0;
uniform float _AlphaMult = 1.0;

#pragma fragment
void main()
{
    const float quarter = 1.5708;
    float across = abs(length(localPosition.xy) - _Radius);
    float along = abs(mod(atan(localPosition.y, localPosition.x), quarter) - quarter / 2.0) * _Radius;
    float line = max(across - 0.11, 1.1 - along);
    float head = max(across * 0.8 - (along - 0.3) * 0.55, along - 1.2);
    float edge = min(line, head);

    float ink = 1.0 - smoothstep(-0.03, 0.05, edge);
    float glow = 1.0 - smoothstep(0.0, 0.5, edge);
    fragColor = vec4(mix(_Color.rgb, vec3(1.0), ink * 0.7), max(ink, glow * glow * 0.6) * _AlphaMult);
}
