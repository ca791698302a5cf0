// Blurs a picture along its hard edges, never across them, which takes the steps out of polygons' outlines.
uniform sampler2D _MainTex;
// Where the copy was taken from the picture, in pixels, and its width and height there.
uniform vec4 _CopiedFrom;

#pragma fragment
vec2 lowest, highest;

vec3 colourAt(vec2 position)
{
    return texture(_MainTex, clamp(position, lowest, highest)).rgb;
}

float brightnessAt(vec2 position)
{
    return dot(colourAt(position), vec3(0.35, 0.5, 0.15));
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    // Reads past the copied part keep to its rim, as they would at the rim of a copy of just that part.
    vec2 uv = (gl_FragCoord.xy - _CopiedFrom.xy) * texel;
    lowest = 0.5 * texel;
    highest = (_CopiedFrom.zw - 0.5) * texel;
    vec2 up = texel * 0.5, down = vec2(up.x, -up.y);
    float rising = brightnessAt(uv + up) - brightnessAt(uv - up);
    float falling = brightnessAt(uv + down) - brightnessAt(uv - down);
    if (abs(rising) + abs(falling) < 0.1)
        discard;

    // The nearer an edge is to level or upright, the longer its steps, and the farther the blur must reach.
    vec2 along = vec2(falling - rising, falling + rising);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.2 * length(along)), -3.0, 3.0) * texel * 0.45;
    fragColor = vec4(0.5 * (colourAt(uv + along) + colourAt(uv - along)), 1.0);
}
