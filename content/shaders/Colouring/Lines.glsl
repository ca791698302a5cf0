// A page's lines over the camera's picture. The picture stays opaque.
#pragma queue 3000
#pragma blend One OneMinusSourceAlpha
#pragma depth_write off

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);

#pragma fragment
void main()
{
    fragColor = vec4(_Color.rgb, 1.0) * (_Color.a * texture(_MainTex, uv).a);
}
