// Shows a strength as a colour, from plum through rose to gold. The strength is the red of _Color, or with SHEET the height,
// and then a grid is ruled over it. The object must not be turned.
#include "Lighting"

uniform vec4 _Color = vec4(0.0);
uniform float _Cold = 0.0;
uniform float _Hot = 1.0;

#pragma vertex
void main()
{
    placeVertex(vertexPosition);
    // A tile with nothing to show is scaled to no height, which leaves the usual normal undefined.
    worldNormal = vertexNormal;
}

#pragma fragment
void main()
{
#ifdef SHEET
    float strength = localPosition.y;
#else
    float strength = _Color.r;
#endif
    float heat = clamp((strength - _Cold) / (_Hot - _Cold), 0.0, 1.0) * 3.0;
    vec3 paint = mix(vec3(0.27, 0.2, 0.52), vec3(0.72, 0.24, 0.52), min(heat, 1.0));
    paint = mix(paint, vec3(0.98, 0.48, 0.24), clamp(heat - 1.0, 0.0, 1.0));
    paint = mix(paint, vec3(1.0, 0.88, 0.52), clamp(heat - 2.0, 0.0, 1.0));
#ifdef SHEET
    vec2 cell = uv * vec2(18.0, 13.0);
    vec2 gap = abs(fract(cell + 0.5) - 0.5) / fwidth(cell);
    paint = mix(paint, vec3(1.0, 0.9, 0.75), 0.45 * max(0.0, 1.0 - min(gap.x, gap.y) * 0.8));
#endif
    fragColor = vec4(shade(paint, normalize(worldNormal), worldPosition, 0.3), 1.0);
}
