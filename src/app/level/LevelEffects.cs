/*
 * Prepares the sparkles and the victory showcase of one level and hands them to GameState through
 * its fields. Sparkles supplies a shared preset, and Build then overrides the rate, area or
 * gravity that sets an emitter apart. The showcase parent stands at the stage camera's position
 * and angles, so its children are placed in that camera's space, by their distance along the view.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using static Falvin.App.PlayLooks;

namespace Falvin.App;

/// <summary>The sparkles of a level's beginning and of its victory, and the place where the prize is shown off.</summary>
internal static class LevelEffects
{
    /// <summary>
    /// Less than the limelight's distance, so that the limelight's quad stands behind the prize.
    /// </summary>
    private const float PrizeDistance = 41;
    private const float LimelightDistance = 51;

    /// <summary>How far above the middle of the picture the prize is shown, per unit of distance.</summary>
    private const float PrizeRise = 0.022f;

    private static readonly Color[] Golden = [Theme.Gold, Theme.Cream, Theme.Orange];
    private static readonly Color[] Festive = [Theme.Gold, Theme.Cream, Theme.Orange, Theme.Green, Turning, Color.Hex(0xFF7EB6)];

    public static SceneObject Build(GameState game)
    {
        game.appear_particles = Sparkles(Golden, burst: 26, speed: 13, size: 1.6f);
        // The object "appear" is active from the start, unlike those of the other three emitters,
        // so this one must not burst merely because it is enabled.
        game.appear_particles.PlaysOnEnable = false;

        // The upward gravity of 14 replaces the preset's fall of 5, so these sparkles climb.
        ParticleEmitter rising = Sparkles(Golden, burst: 30, speed: 3, size: 1.7f);
        (rising.Rate, rising.Duration, rising.Area, rising.Gravity) = (70, 2.8f, new Vector3(8, 6, 3), new Vector3(0, 14, 0));

        ParticleEmitter onWall = Sparkles(Golden, burst: 90, speed: 55, size: 5.5f);
        (onWall.Rate, onWall.Duration, onWall.Area) = (30, 2.5f, new Vector3(20, 18, 0));

        ParticleEmitter confetti = Sparkles(Festive, burst: 110, speed: 42, size: 1.9f);
        (confetti.Rate, confetti.Area, confetti.Lifetime) = (12, new Vector3(6, 4, 1), (1.2f, 2.6f));
        confetti.Material!.Queue = RenderQueue.Overlay;

        return new SceneObject("Effects").Add(
            new SceneObject("appear").With(game.appear_particles),
            game.completeLevelParticle = new SceneObject("snap", active: false).At(0, 7, Stage.RestingDepth).With(rising),
            game.completedParticleWall = new SceneObject("wall", active: false).At(Stage.PictureCentre - 8 * Vector3.UnitZ).With(onWall),
            new SceneObject("Showcase").At(Stage.CameraPosition).Turned(Rotations.Euler(Stage.CameraEulerAngles)).Add(
                new SceneObject("completed_object_pivot").At(Ahead(PrizeDistance)),
                game.rewardParticle = new SceneObject("confetti", active: false).At(Ahead(PrizeDistance + 3)).With(confetti),
                game.completed_mask = Limelight().At(Ahead(LimelightDistance))));
    }

    /// <summary>
    /// The rise grows with the distance, so things at different depths lie on one line of sight: 41
    /// gives a height of 0.902, and 51 gives 1.122.
    /// </summary>
    private static Vector3 Ahead(float distance) => new(0, PrizeRise * distance, distance);

    private static SceneObject Limelight()
    {
        var material = new Material("Play/Limelight");
        var fade = new Animator { DefaultState = "Dim" };
        fade.Add("Dim", 1.2f, t => material.SetFloat("_Alpha", Ease.InOut(t)));
        return Model("limelight", Primitives.Quad(160, 60), material).With(fade).Inactive();
    }

    /// <summary>
    /// Speed and size are upper limits: a speed of 13 yields 5.2 to 13, and a size of 1.6 yields
    /// 0.8 to 1.6.
    /// </summary>
    private static ParticleEmitter Sparkles(Color[] colors, int burst, float speed, float size) => new()
    {
        Material = Materials.Sparkle(Color.White),
        Colors = colors,
        Burst = burst,
        Speed = (speed * 0.4f, speed),
        Drag = 2.2f,
        Gravity = new Vector3(0, -5, 0),
        Lifetime = (0.6f, 1.3f),
        Size = (size * 0.5f, size),
        EndScale = 0.4f,
        Spin = 160,
    };
}
