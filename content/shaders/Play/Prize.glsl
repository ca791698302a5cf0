// The prize. As "_Animation" goes from 0 to 1 a golden wave climbs it, and turns it from a shadow into a painted toy.
// It is lit from beside the viewer wherever it goes, and its edge mirrors the room.
uniform sampler2D _MainTex;
uniform sampler2D _EnvBackground;
uniform float _Animation;
uniform float _Height = 14.0;

#pragma fragment
void main()
{
    vec3 normal = normalize(worldNormal);
    vec3 toEye = normalize(_CameraPosition - worldPosition);
    vec3 toLight = normalize(toEye + vec3(-0.6, 0.7, -0.35));
    float direct = max(dot(normal, toLight), 0.0);
    float facing = max(dot(normal, normalize(toLight + toEye)), 0.0);
    float edge = 1.0 - max(dot(normal, toEye), 0.0);
    vec3 room = texture(_EnvBackground, normal.xy * 0.5 + 0.5).rgb;
    vec3 toy = texture(_MainTex, uv).rgb * (vec3(0.6, 0.56, 0.62) + vec3(0.52, 0.52, 0.42) * direct)
        + 0.25 * facing / (60.0 - 59.0 * facing) + (0.25 + 0.4 * room) * edge * edge * edge;

    float wave = (_Animation - 0.5) * (_Height + 4.0) - localPosition.y + 0.35 * sin(localPosition.x * 1.3 + _Time * 6.0);
    vec3 shadow = vec3(0.13, 0.09, 0.2) + vec3(0.7, 0.5, 0.25) * edge * edge;
    vec3 body = mix(shadow, toy, smoothstep(-0.1, 0.1, wave));
    fragColor = vec4(mix(vec3(1.0, 0.92, 0.62), body, smoothstep(0.15, 0.9, abs(wave))), 1.0);
}
