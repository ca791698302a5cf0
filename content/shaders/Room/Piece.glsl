// A toy block. Keywords: WOOD, STONE, METAL or FELT.
#pragma queue 2900
#pragma blend SourceAlpha OneMinusSourceAlpha
#include "Lighting"
#include "Surfaces"

uniform vec4 _BaseColor = vec4(1.0);
uniform float _Alpha = 1.0;
uniform vec3 _EmissionColor;
uniform vec3 _InteractionColor = vec3(1.0, 0.45, 0.35);
uniform float _InteractionColorLerp;
uniform float _GroundShadows;
uniform vec3 _ToyPosition = vec3(0.0, 1000.0, 0.0);
uniform sampler2D _EnvBackground;

#pragma fragment
void main()
{
    vec3 normal = normalize(worldNormal);
    vec3 paint = mix(finish(_BaseColor.rgb * color.rgb, localPosition), _InteractionColor, _InteractionColorLerp);
    vec3 lit = shade(paint, normal, worldPosition, GLOSS);

    // The room shows faintly in it, the platform shades its foot, and the wand lights it from close by.
    lit += texture(_EnvBackground, vec2(0.55, 0.5) + normal.xy * 0.2).rgb * paint * (GLOSS * 0.3);
    lit *= 1.0 - 0.3 * _GroundShadows * clamp(1.0 - worldPosition.y / 1.5, 0.0, 1.0);
    vec3 toWand = _ToyPosition - worldPosition;
    lit += paint * vec3(0.4, 0.33, 0.2) / (1.0 + 0.25 * dot(toWand, toWand));

    fragColor = vec4(lit + _EmissionColor, _BaseColor.a * _Alpha);
}
