#pragma depth_test off

#pragma fragment
void main()
{
    fragColor = vec4(1.0);
}
