// Each texel stands for a point of a unit square, and takes the colour that the camera sees there.
uniform mat4 _MVP;
uniform sampler2D _camera_texture;

#pragma fragment
void main()
{
    vec4 seen = _MVP * vec4(uv - 0.5, 0.0, 1.0);
    fragColor = vec4(texture(_camera_texture, seen.xy / seen.w * 0.5 + 0.5).rgb, 1.0);
}
