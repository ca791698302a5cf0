// Marks all of the figure that must be dark, before the shadow is taken away from it.
#pragma depth_test farther
#pragma depth_write off
#include "Scoring"

#pragma vertex
void main()
{
    placeAtDepth((MUST_BE_DARK + FORGIVEN) / 2.0);
}

#pragma fragment
void main()
{
    fragColor = vec4(MISTAKE, 0.0, 0.0, 1.0);
}
