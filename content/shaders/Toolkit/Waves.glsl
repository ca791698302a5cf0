// One step of the wave equation. Red is the water's height, green its speed.
uniform sampler2D _MainTex;
uniform vec4 frt_params;
uniform vec3 _Drop;    // where, and how hard

#pragma fragment
void main()
{
    vec3 texel = vec3(1.0 / frt_params.xy, 0.0);
    vec2 water = texture(_MainTex, uv).rg;
    float around = texture(_MainTex, uv + texel.xz).r + texture(_MainTex, uv - texel.xz).r
        + texture(_MainTex, uv + texel.zy).r + texture(_MainTex, uv - texel.zy).r;
    float speed = (water.g + 0.3 * (around - 4.0 * water.r)) * 0.985;

    vec2 fromDrop = (uv - _Drop.xy) * frt_params.xy;
    fragColor = vec4(water.r * 0.998 + speed + _Drop.z * exp(-dot(fromDrop, fromDrop) / 14.0), speed, 0.0, 1.0);
}
