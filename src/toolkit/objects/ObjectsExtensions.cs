using System.Runtime.InteropServices;
using Falvin.Engine.UI;

namespace kel;

/// <summary>Blending set-ups for materials, and odds and ends on engine objects.</summary>
public static class ObjectsExtensions
{
    public const int ModeOpaque = 100;
    public const int ModeCutout = 101;
    public const int ModeFade = 102;
    public const int ModeTransparent = 103;

    private const int ShaderQueue = -1;
    private const int CutoutQueue = 2450;
    private const string AlphaTest = "_ALPHATEST_ON";
    private const string AlphaBlend = "_ALPHABLEND_ON";
    private const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";

    private static readonly PropertyId ModeId = "_Mode";
    private static readonly (BlendFactor, BlendFactor) Solid = (BlendFactor.One, BlendFactor.Zero);
    private static readonly (BlendFactor Source, BlendFactor Destination) ByAlpha =
        (BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha);

    public delegate void DOCODE();

    /// <summary>Sets any pair of <see cref="BlendFactor"/> numbers; a negative one means that of ordinary alpha blending.</summary>
    public static void SetStandardBlending(this Material material, int src, int dst)
    {
        (BlendFactor, BlendFactor) blend = (src < 0 ? ByAlpha.Source : (BlendFactor)src, dst < 0 ? ByAlpha.Destination : (BlendFactor)dst);
        if (blend == Solid)
            SetUp(material, ModeOpaque, blend, null, RenderQueue.Opaque);
        else
            SetUp(material, ModeTransparent, blend, AlphaBlend, RenderQueue.Transparent);
    }

    public static void SetStandardSolid(this Material material) =>
        material.SetStandardBlending((int)BlendFactor.One, (int)BlendFactor.Zero);

    public static void SetStandardTransparent(this Material material) => material.SetStandardBlending(-1, -1);

    /// <summary>
    /// Switches to one of the four modes, <see cref="ModeOpaque"/> to <see cref="ModeTransparent"/>; other numbers change nothing.
    /// </summary>
    public static void SetStandardMode(this Material standardShaderMaterial, int blendMode)
    {
        switch (blendMode)
        {
            case ModeOpaque:
                SetUp(standardShaderMaterial, blendMode, Solid, null, ShaderQueue);
                break;
            case ModeCutout:
                SetUp(standardShaderMaterial, blendMode, Solid, AlphaTest, CutoutQueue);
                break;
            case ModeFade:
                SetUp(standardShaderMaterial, blendMode, ByAlpha, AlphaBlend, RenderQueue.Transparent);
                break;
            case ModeTransparent:
                SetUp(standardShaderMaterial, blendMode, (BlendFactor.One, ByAlpha.Destination), AlphaPremultiply, RenderQueue.Transparent);
                break;
        }
    }

    /// <summary>Calls the code after some game time, unless the component's tasks end first.</summary>
    public static void Run(this Component o, DOCODE code, float waitsecs) => o.StartTask(Wait(code, waitsecs));

    /// <summary>The task behind <see cref="Run"/>.</summary>
    public static IEnumerator Wait(DOCODE d, float s)
    {
        yield return Falvin.Engine.Wait.Seconds(s);
        d();
        yield return null;
    }

    public static void SetHeight(this UiRect rt, float h) => rt.SizeDelta = rt.SizeDelta with { Y = h };

    public static AnimationClip? GetAnimationClip(this Animator a, string name) => a.Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>From the bounds' minimum corner to their maximum on the screen, with y counted from the top.</summary>
    /// <param name="sh">The screen's height; negative for that of what the camera draws into.</param>
    public static Rect ToScreenSpace(this Camera cam, Bounds bounds, int sh = -1)
    {
        (Vector3 a, Vector3 b) = (cam.WorldToScreen(bounds.Min), cam.WorldToScreen(bounds.Max));
        return new Rect(a.X, (sh < 0 ? cam.PixelSize.Y : sh) - a.Y, b.X - a.X, a.Y - b.Y);
    }

    /// <summary>A zero-terminated 8-bit copy in native memory, which the caller frees with <see cref="Marshal.FreeHGlobal"/>.</summary>
    public static nint str2ptr(this EngineObject? o, string s) => Marshal.StringToHGlobalAnsi(s);

    private static void SetUp(Material material, int mode, (BlendFactor, BlendFactor) blend, string? keyword, int queue)
    {
        material.SetInt(ModeId, mode - ModeOpaque);
        material.Blend = blend;
        material.DepthWrite = blend == Solid;
        foreach (string candidate in (ReadOnlySpan<string>)[AlphaTest, AlphaBlend, AlphaPremultiply])
            material.SetKeyword(candidate, candidate == keyword);
        material.Queue = queue;
    }
}
