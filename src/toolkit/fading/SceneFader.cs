using Falvin.Toolkit;

namespace kel;

/// <summary>
/// Changes scenes behind a fade to white. Each scene's fader fades in when it wakes; <see cref="Goto"/> fades out and loads.
/// </summary>
public sealed class SceneFader : Component
{
    private const float DefaultFadeTime = 2;
    private const float In = -1;
    private const float Out = 1;

    // Static, so that a fade carries on through the load.
    private static string? scene_to_go = "";
    private static Chronos timer;
    private static float _fade_time = DefaultFadeTime;
    private static float fade_direction = Out;
    private static bool hasFadedIn;

    public float fade_time = DefaultFadeTime;

    private bool is_changing_scene;

    static SceneFader() =>
        Runtime.Stopped += () => (scene_to_go, timer, _fade_time, fade_direction) = ("", default, DefaultFadeTime, Out);

    /// <summary>Starts a fade-out to a scene, or with an empty name a fade-in, in place of whatever fade was running.</summary>
    /// <param name="t">Seconds of game time; negative for the fader's own.</param>
    public static void Goto(string? scname, float t = -1)
    {
        scene_to_go = scname;
        timer.Charge(t < 0 ? _fade_time : t);
        fade_direction = scname == "" ? In : Out;
        hasFadedIn = false;
    }

    /// <summary>One frame's step of the fade. A fader loads at most one scene in its life.</summary>
    public void Do()
    {
        // Once the picture is clear, the veil is free for others to set.
        if (hasFadedIn)
            return;

        bool running = timer.CoolDown();
        hasFadedIn = fade_direction == In && timer.t <= 0;

        // The timer's own progress falls back to 0 at its end.
        float progress = timer.t > 0 ? timer.progress : 1;
        FaderOnCamera.SetFade(fade_direction == In ? 1 - progress : progress);
        if (running || fade_direction == In || is_changing_scene)
            return;

        is_changing_scene = true;
        Log.Info("change scene");
        kel.LoadScene(scene_to_go!);
    }

    protected override void OnWake()
    {
        _fade_time = fade_time;
        Goto("", fade_time);
        CoverMainCamera();
    }

    // A camera of the same scene is not enabled until everything has woken.
    protected override void OnStart() => CoverMainCamera();

    protected override void OnUpdate() => Do();

    private static void CoverMainCamera() => Camera.Main?.Owner.GetOrAttach<FaderOnCamera>();
}
