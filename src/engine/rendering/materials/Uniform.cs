namespace Falvin.Engine;

/// <summary>The types a shader property can have, named as in GLSL.</summary>
internal enum UniformType
{
    Float,
    Vec2,
    Vec3,
    Vec4,
    Int,
    Mat4,
    Sampler2D,
}

/// <summary>A property as a shader declares it.</summary>
internal readonly record struct Uniform(string Name, UniformType Type, Vector4 Default, int ArrayLength);
