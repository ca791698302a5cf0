uniform float _ShadowRange;

#pragma fragment
void main()
{
    fragColor = vec4(1.0, 1.0 / (gl_FragCoord.w * _ShadowRange), 0.0, 1.0);
}
