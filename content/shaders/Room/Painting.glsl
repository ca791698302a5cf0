// A painted layer of a room, drawn once. Four reads across each pixel keep lines smooth where the layer is seen at a slant.
#pragma blend SourceAlpha OneMinusSourceAlpha
#pragma depth_test off

uniform sampler2D _MainTex;

#pragma fragment
vec4 read(float x, float y)
{
    vec4 paint = texture(_MainTex, uv + dFdx(uv) * x + dFdy(uv) * y);
    return vec4(paint.rgb * paint.a, paint.a);
}

void main()
{
    vec4 sum = read(-0.1, -0.3) + read(0.3, -0.1) + read(0.1, 0.3) + read(-0.3, 0.1);
    fragColor = vec4(sum.rgb / max(sum.a, 0.001), sum.a / 4.0);
}
