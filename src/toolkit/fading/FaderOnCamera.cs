using kel;

namespace Falvin.Toolkit;

/// <summary>Adds the <see cref="SceneFader"/>'s white to the picture of the camera on its object.</summary>
public sealed class FaderOnCamera : Component
{
    public static Chronos timer;
    public static float fade_direction = 1;

    private Camera? camera;

    static FaderOnCamera() => Runtime.Stopped += () => (is_fading, fade_value, timer, fade_direction) = (false, 0, default, 1);

    /// <summary>The one that woke last.</summary>
    public static FaderOnCamera? instance { get => field.IfAlive(); private set; }

    public static bool is_fading { get; private set; }

    /// <summary>0 is no fade, 1 all white.</summary>
    public static float fade_value { get; private set; }

    public static void SetFade(float v) => (is_fading, fade_value) = (v >= 0, v);

    /// <summary>Notes a fade's duration and direction for others to read. The drawing follows <see cref="SetFade"/> alone.</summary>
    public static void Charge(float t, float dir)
    {
        timer.Charge(t);
        fade_direction = dir;
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable() => (camera = Owner.Get<Camera>())?.Rendered += Draw;

    protected override void OnDisable() => camera?.Rendered -= Draw;

    private static void Draw()
    {
        if (!is_fading || fade_value <= 0)
            return;

        Material material = GLX.FillMaterial;
        material.Color = Colors.From(MathF.Min(fade_value, 1));
        material.SetStandardBlending((int)BlendFactor.One, (int)BlendFactor.One);
        GLX.DrawScreen(material);
    }
}
