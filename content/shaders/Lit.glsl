// Solids. Keywords: WOOD, STONE, METAL or FELT for the surface.
#include "Lighting"
#include "Surfaces"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec4 _BaseColor = vec4(1.0);
uniform float _Alpha = 1.0;
uniform vec3 _EmissionColor;
uniform vec3 _InteractionColor = vec3(1.0, 0.45, 0.35);
uniform float _InteractionColorLerp;

#pragma fragment
void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color * _BaseColor * color;
#ifdef _ALPHATEST_ON
    if (albedo.a < 0.5)
        discard;
#endif
    vec3 surface = mix(finish(albedo.rgb, localPosition), _InteractionColor, _InteractionColorLerp);
    fragColor = vec4(shade(surface, normalize(worldNormal), worldPosition, GLOSS) + _EmissionColor, albedo.a * _Alpha);
#ifdef _ALPHAPREMULTIPLY_ON
    fragColor.rgb *= fragColor.a;
#endif
}
