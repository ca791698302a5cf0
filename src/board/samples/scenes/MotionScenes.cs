/*
 * Builds three scenes that read the board's own motion. In Compass the model carries the tag of
 * IMUSample. Tilt and Orientation start from Leaning, which puts an accelerometer reader on the
 * theatre's root and turns the model by it, and they add their detectors to that same root.
 * Actions that run once a frame, after the updates, copy the state of the detectors to the screen.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using static Nuvik.Framework.Samples.TiltDetection;
using static Falvin.Samples.SceneParts;

namespace Falvin.Samples;

/// <summary>The scenes in which the board itself is moved.</summary>
internal static class MotionScenes
{
    public static SceneObject Compass(IWorkbench bench)
    {
        var theatre = new Theatre();
        theatre.Props.Add(new ToyBoard(bench.LedColor).Root.Tagged(IMUSample.ModelTag));
        var band = Ui.Skinned("Band", Skins.Well).Size(1140, 72);
        // The band shows only until the gyroscope is initialized. The action that hides it sits on
        // the root, not on the band.
        return theatre.Root.Add(Ui.Canvas("Page").ScalingGui(1).Add(band))
            .With(out InertialMeasurementUnit imu).With<IMUSample>()
            .EachFrame(() => band.Active = !imu.IsGyroInitialized);
    }

    public static SceneObject Tilt(IWorkbench bench)
    {
        var detector = new TiltDetection();
        detector.SetRestAngleThreshold(10);
        detector.SetTiltAngleThreshold(30);
        (TiltOrientation Pose, string Name, Sprite Icon, float Turn)[] poses =
        [
            (TiltOrientation.Reverse_portrait, "left", Icons.Down, -90), (TiltOrientation.Landscape, "away", Icons.Down, 180),
            (TiltOrientation.Rest_pose, "level", Icons.Board, 0),
            (TiltOrientation.Reverse_landscape, "near", Icons.Down, 0), (TiltOrientation.Portrait, "right", Icons.Down, 90),
        ];
        // One arrow serves four poses: turned by -90 it points left, by 180 up and by 90 right.
        // Each pose is listed once, so at most one mark is lit, and none if the detector gives a
        // pose that is not listed.
        var cards = Ui.Row(poses.Select(pose =>
        {
            var mark = Ui.Highlight().Inactive();
            return Ui.Card().Size(170, 140)
                .Column(Ui.Icon(pose.Icon, 56, Theme.Gold).Turned(0, 0, pose.Turn), Ui.Caption($"$samples.tilt.{pose.Name}$")).Gap(4)
                .Add(mark).EachFrame(() => mark.Active = detector.CurrentTiltOrientation == pose.Pose);
        }));
        var theatre = new Theatre(lookAbove: 22);
        // Moves the model down and away, which leaves room for the cards.
        theatre.Props.At(0, -34, 42);
        return Leaning(theatre, bench).With(detector).With<TiltDetectionSample>()
            .Add(Ui.Canvas("Page").ScalingGui(2).Add(cards.Shift(0, 118), Ui.Skinned("Band", Skins.Well).Size(740, 56).Shift(30, 0)));
    }

    public static SceneObject Orientation(IWorkbench bench)
    {
        var angle = Ui.TextField("30", 130, characterLimit: 2).Get(out TextInput threshold);
        var sample = new NuvikOrientationSample { ThresholdAngleInputField = threshold };
        var compass = new NuvikOrientation();
        var hand = Ui.Icon(Icons.HandRight, 96, Theme.Gold).Get(out Image handPicture);

        // The LED manager is only there to stop the board's idle twinkling.
        return Leaning(new Theatre(besidePanel: true, lookAbove: 10), bench).With<LEDMatrixManager>().With(compass).With(sample)
            .Add(SidePanel(
                Setting("$samples.orientation.angle$", angle),
                Setting("$samples.orientation.detect$", Ui.Toggle(false, isOn => sample.AutomaticallyDetectDominantHand = isOn)),
                Ui.Well().Width(480).Row(hand, Ui.Heading("").Get(out Label handName)))
            .EachFrame(() =>
            {
                // Controller may be null. The pattern is false then, so the right hand shows.
                var isLeft = compass.Controller is { LeftHanded: true };
                handPicture.Sprite = isLeft ? Icons.HandLeft : Icons.HandRight;
                handName.Show(isLeft ? "$samples.orientation.left$" : "$samples.orientation.right$");
            }));
    }

    private static SceneObject Setting(string text, SceneObject control) =>
        Ui.Row(Ui.Body(text).FillWidth().Align(Anchor.Left), control).Size(480, 96);

    /// <summary>Puts a model on the table that leans as the board does, lifted so that its lowest corner stays clear.</summary>
    private static SceneObject Leaning(Theatre theatre, IWorkbench bench)
    {
        var (board, imu) = (new ToyBoard(bench.LedColor).Root, new InertialMeasurementUnit { AcquireAccelerometerData = true });
        theatre.Props.Add(board.EachFrame(() =>
        {
            // A zero vector has no direction to normalize, so such a reading leaves the model
            // level.
            var up = imu.Acceleration == Vector3.Zero ? Vector3.UnitY : imu.Acceleration.Normalized();
            // The reading is in the board's axes, and turning it onto the vertical gives the model
            // the board's lean. The dot product is the height of the centre over the lowest
            // corner: HalfSize.Y when level, HalfSize.X with up at (1, 0, 0), and about 0.71 * (X
            // + Y) halfway between.
            board.Turned(Rotations.FromTo(up, Vector3.UnitY)).At(0, Vector3.Dot(Vector3.Abs(up), ToyBoard.HalfSize), 0);
        }));
        return theatre.Root.With(imu);
    }
}
