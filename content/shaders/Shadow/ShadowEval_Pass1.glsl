// Marks shadow that falls where the wall must be lit.
#pragma depth_write off
#include "Scoring"

#pragma vertex
void main()
{
    placeAtDepth((FORGIVEN + MUST_BE_LIT) / 2.0);
}

#pragma fragment
void main()
{
    fragColor = vec4(MISTAKE, 0.0, 0.0, 1.0);
}
