// Takes the shadow away from the marked figure, leaving what it fails to cover.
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
    fragColor = vec4(0.0);
}
