// finish() works a material's grain into a colour. The grain runs through the solid, so no mesh needs texture positions for it.

// A smooth wave from -1 to 1 with period 1. Much cheaper than sin() on a software renderer.
vec3 wave(vec3 t)
{
    vec3 ramp = abs(fract(t) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

// Irregular blotches about one unit across, from -1 to 1.
float mottle(vec3 p)
{
    vec3 waves = wave(p * 0.5 + wave(p.yzx * 0.37 + p.zxy * 0.21) * 0.3);
    return (waves.x * waves.y + waves.y * waves.z + waves.z * waves.x) * 0.5;
}

#if defined(WOOD)
#define GLOSS 0.22
vec3 finish(vec3 paint, vec3 p)
{
    float ring = fract(length(p.yz + vec2(3.1, 4.3) + p.x * 0.17) * 1.5 + mottle(p * vec3(0.22, 0.5, 0.5)) * 0.55);
    float grain = ring * ring * min(1.0, (1.0 - ring) * 5.0);
    return paint * (1.03 - grain * vec3(0.17, 0.23, 0.29));
}
#elif defined(STONE)
#define GLOSS 0.14
vec3 finish(vec3 paint, vec3 p)
{
    float cloud = mottle(p * 0.55);
    float vein = max(0.0, 1.0 - abs(cloud + mottle(p * 1.7) * 0.25 - 0.2) * 11.0);
    return paint * (0.97 + cloud * 0.09) + vein * 0.07;
}
#elif defined(METAL)
#define GLOSS 0.6
vec3 finish(vec3 paint, vec3 p)
{
    float sheen = wave(vec3(p.x * 0.11 + p.y * 0.14 + worldNormal.y * 0.6 + worldNormal.x * 0.4)).x;
    return paint * (0.93 + sheen * 0.2) + max(sheen - 0.6, 0.0) * 0.2;
}
#elif defined(FELT)
#define GLOSS 0.0
vec3 finish(vec3 paint, vec3 p)
{
    return paint * (1.0 + mottle(p * 4.5) * 0.05 + mottle(p * 1.3) * 0.035);
}
#else
#define GLOSS 0.25
vec3 finish(vec3 paint, vec3 p)
{
    return paint;
}
#endif
