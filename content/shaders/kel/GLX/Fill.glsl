// One colour over whatever is there, blended as the material says.
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_write off
#pragma depth_test off
#pragma cull off

uniform vec4 _Color = vec4(1.0);

#pragma fragment
void main()
{
    fragColor = _Color;
}
