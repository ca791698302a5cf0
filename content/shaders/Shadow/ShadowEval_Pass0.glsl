// Writes the level's mask into the depth buffer. Red is the figure and green the weight of a mistake there;
// a weight becomes the share of texels that count, spread evenly.
#include "Scoring"

uniform sampler2D target_mask;

#pragma vertex
void main()
{
    placeAtDepth(FORGIVEN);
}

#pragma fragment
void main()
{
    vec2 mask = texture(target_mask, uv).rg;
    float threshold = fract(dot(floor(gl_FragCoord.xy), vec2(0.7548777, 0.5698403)));
    gl_FragDepth = mask.g <= threshold ? FORGIVEN : mask.r > 0.5 ? MUST_BE_DARK : MUST_BE_LIT;
    fragColor = vec4(0.0);
}
