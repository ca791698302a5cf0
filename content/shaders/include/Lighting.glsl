// The light on a renderer. The defaults stand in where a scene has none.
uniform vec3 _LightPosition = vec3(-400.0, 700.0, -900.0);
uniform vec3 _LightColor = vec3(0.72, 0.68, 0.6);
uniform vec3 _SkyColor = vec3(0.5, 0.5, 0.56);
uniform vec3 _GroundColor = vec3(0.34, 0.3, 0.34);
uniform vec3 _RimColor = vec3(0.45, 0.4, 0.34);

// A toy's surface under the light: soft shading that wraps round it, a highlight, and a bright rim.
vec3 shade(vec3 albedo, vec3 normal, vec3 position, float gloss)
{
    vec3 toLight = normalize(_LightPosition - position);
    vec3 toEye = normalize(_CameraPosition - position);
    float direct = clamp(dot(normal, toLight) * 0.8 + 0.2, 0.0, 1.0);
    vec3 ambient = mix(_GroundColor, _SkyColor, normal.y * 0.5 + 0.5);

    float facing = max(dot(normal, normalize(toLight + toEye)), 0.0);
    float highlight = facing / (48.0 - 47.0 * facing);
    float edge = 1.0 - max(dot(normal, toEye), 0.0);
    float rim = min(edge * edge, 0.36) * (0.65 + 0.35 * normal.y);

    return albedo * (ambient + _LightColor * direct) + _LightColor * (gloss * highlight * direct) + _RimColor * rim;
}
