/*
 * Supplies what samples ask of their bench: a grip for the wand, LED colours and a firmware
 * upgrader. Without a virtual board, posing the wand does nothing and an LED reads as black.
 */
using Falvin.Samples;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;

namespace Falvin.App;

/// <summary>Connects the samples to the virtual board, when that is the one in use.</summary>
internal sealed class Workbench : IWorkbench
{
    public SceneObject Hold(Grip grip) => new SceneObject("Grip").With(new Hand(grip));

    public Color LedColor(int led) => BoardControls.Current?.Board.Leds[led] ?? Color.Black;

    public SceneObject WithUpgrader(SceneObject target, FirmwareUpgrader.UpgradeMode mode) => target.WithUpgrader(mode, out _);

    private sealed class Hand(Grip grip) : Component
    {
        protected override void OnEnable() => Pose(grip.Aim.Invoke, grip.Pitch, grip.Yaw);

        /// <summary>
        /// Clears the aim and returns the wand to its resting angles, since the board's wand would
        /// otherwise keep this grip's pose.
        /// </summary>
        protected override void OnDisable() => Pose(null, 0, VirtualWand.RestingYaw);

        private static void Pose(WandAim? aim, float pitch, float yaw)
        {
            if (BoardControls.Current is { } controls)
                (controls.Aim, controls.Board.Wand.Pitch, controls.Board.Wand.Yaw) = (aim, pitch, yaw);
        }
    }
}
