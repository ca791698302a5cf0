#pragma queue 4000
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_test off
#pragma depth_write off
#pragma cull off

uniform vec4 _Color = vec4(0.0, 0.0, 0.0, 1.0);

#pragma fragment
void main()
{
    fragColor = clamp(_Color, 0.0, 1.0);
}
