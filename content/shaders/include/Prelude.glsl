// Comes before every shader.
uniform mat4 _Model;
uniform mat4 _NormalModel;
uniform mat4 _ViewProjection;
uniform vec3 _CameraPosition;
uniform float _Time;

varying vec3 localPosition;
varying vec3 worldPosition;
varying vec3 worldNormal;
varying vec2 uv;
varying vec4 color;

#ifdef VERTEX
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColor;

// Places the vertex at a position in the mesh's space and fills in all the varyings above.
void placeVertex(vec3 position)
{
    localPosition = position;
    worldPosition = (_Model * vec4(position, 1.0)).xyz;
    worldNormal = normalize(mat3(_NormalModel) * vertexNormal);
    uv = vertexUv;
    color = vertexColor;
    gl_Position = _ViewProjection * vec4(worldPosition, 1.0);
}
#else
out vec4 fragColor;
#endif
