// A painting that covers the whole picture, behind everything else. For a quad anywhere in view.
#pragma queue 1000
#pragma depth_test off
#pragma depth_write off
#pragma cull off

uniform sampler2D _MainTex;

#pragma vertex
void main()
{
    mat4 rows = transpose(_ViewProjection);
    vec2 size = vec2(textureSize(_MainTex, 0));
    float share = length(rows[1].xyz) / length(rows[0].xyz) * size.y / size.x;
    uv = (vertexUv - 0.5) * vec2(min(share, 1.0), min(1.0 / share, 1.0)) + 0.5;
    gl_Position = vec4(vertexUv * 2.0 - 1.0, 0.0, 1.0);
}

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, uv);
}
