// Copies the baked room, which has the window's size, texel for pixel.
#pragma queue 1000
#pragma depth_test off
#pragma depth_write off
#pragma cull off

uniform sampler2D _MainTex;

#pragma vertex
void main()
{
    uv = vertexUv;
    gl_Position = vec4(vertexUv * 2.0 - 1.0, 0.0, 1.0);
}

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, uv);
}
