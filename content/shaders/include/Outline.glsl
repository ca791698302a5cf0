// The figure's outline. Red, green and blue hold its three parts, and _Channel says how many of them show. A material with the
// keyword OUTLINE_HIDDEN shows none, whatever _Channel says.
uniform sampler2D _Outline;
uniform int _Channel = 0;
uniform vec4 _OutlineColor = vec4(1.0, 0.42, 0.16, 1.0);

float outlineAt(vec2 position)
{
#ifdef OUTLINE_HIDDEN
    // A software renderer reads the texture even where a branch skips it, so a material that shows no part leaves the read out.
    return 0.0;
#else
    // Most of the time no part shows, and a graphics card spares the read.
    if (_Channel <= 0)
        return 0.0;

    vec3 parts = texture(_Outline, position).rgb * step(vec3(1.0, 2.0, 3.0), vec3(_Channel));
    return min(parts.r + parts.g + parts.b, 1.0) * _OutlineColor.a;
#endif
}
