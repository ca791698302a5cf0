// Shared by the passes that score a shadow. The first of them sorts the texels of both targets into three kinds, kept as depths;
// from then on the depth test alone decides where a mistake counts.
const float MUST_BE_DARK = 0.0;
const float FORGIVEN = 0.5;
const float MUST_BE_LIT = 1.0;

// What one wrong texel adds. The mean of a target is read with 8 bits, and the mask forgives most of a slip, so what is left must
// still tell a near miss from a win. A target is full once a 48th of it is wrong, which only a shadow far from the figure is.
const float MISTAKE = 48.0;

uniform mat4 spot_view;
uniform mat4 spot_proj;

#ifdef VERTEX
// Places the vertex as the light sees it, at a fixed depth.
void placeAtDepth(float depth)
{
    placeVertex(vertexPosition);
    gl_Position = spot_proj * spot_view * vec4(worldPosition, 1.0);
    gl_Position.z = (depth * 2.0 - 1.0) * gl_Position.w;
}
#endif
