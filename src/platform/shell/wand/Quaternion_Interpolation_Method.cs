namespace Falvin.Shell;

/// <summary>How the wand turns towards a new sample. A leading N normalises the result; a leading D works in double precision.</summary>
public enum Quaternion_Interpolation_Method
{
    NONE,
    LERP,
    NLERP,
    SLERP,
    NSLERP,
    SLERP_MEVRO,
    NSLERP_MEVRO,
    D_LERP,
    D_NLERP,
    D_SLERPNAN,
    D_NSLERPNAN,
    D_SLERP_MEVRO,
    D_NSLERP_MEVRO,
    ENGINE_LERP,
    ENGINE_SLERP,
    NENGINE_LERP,
    NENGINE_SLERP,
    EULERS_LERP,
    NEULERS_LERP,
}
