// The outline by itself, for a copy that can be moved about.
#pragma queue 1200
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma cull off
#include "Outline"

#pragma fragment
void main()
{
    fragColor = vec4(_OutlineColor.rgb, outlineAt(uv));
}
