// Lays the pieces' shadow, and over it the outline, on the painted wall. The vertex alpha fades the shadow out with the pool of light.
#pragma queue 1100
#pragma blend One OneMinusSourceAlpha
#pragma depth_test off
#pragma depth_write off
#include "Outline"

uniform vec4 _ShadowColor;
uniform sampler2D _ShadowMap;
uniform mat4 _ShadowMatrix;

varying vec3 inShadowMap;

#pragma vertex
void main()
{
    placeVertex(vertexPosition);
    vec4 clip = _ShadowMatrix * vec4(worldPosition, 1.0);
    inShadowMap = vec3((clip.xy + clip.w) * 0.5, clip.w);
}

#pragma fragment
void main()
{
    float shadow = textureProj(_ShadowMap, inShadowMap).r * _ShadowColor.a * color.a;
    fragColor = mix(vec4(_ShadowColor.rgb, 1.0) * shadow, vec4(_OutlineColor.rgb, 1.0), outlineAt(uv));
}
