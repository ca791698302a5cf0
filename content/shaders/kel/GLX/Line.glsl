// Unlit lines and flat shapes, in the colours of their vertices.
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma cull off

#pragma fragment
void main()
{
    fragColor = color;
}
