using System.Xml.Linq;
using Falvin.Engine.UI;
using Falvin.Samples;
using Falvin.StandIns.Board;
using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using Nuvik.Framework.Samples;
using Nuvik.Framework.Samples.Perturbation;
using Nuvik.StarterPackAccessories;

namespace Falvin.App.Tests;

/// <summary>Every sample in the real application, worked through the virtual board. Pictures go to artifacts/screens/samples.</summary>
public class SampleSceneTests
{
    private static BoardControls Controls => BoardControls.Current!;

    private static VirtualBoard Board => Controls.Board;

    private static Color[] Leds => [.. Enumerable.Range(0, VirtualLeds.Count).Select(led => Board.Leds[led])];

    [Fact]
    public void The_menu_opens_every_sample_and_each_leads_back() => TestEngine.WithWindow(engine =>
    {
        Startup.Run(new AppOptions { Scene = SampleMenu.SceneName });
        engine.StepSeconds(0.5);
        engine.Screenshot("samples/menu");
        List<string> problems = engine.LayoutProblemsEverywhere();
        foreach (Sample sample in SampleSetup.Listed)
        {
            engine.Click(sample.SceneName);
            engine.StepUntil(() => Scenes.Active.Name == sample.SceneName, sample.SceneName);
            engine.Step(5);
            engine.Screenshot($"samples/opened/{sample.Key}");
            problems.AddRange(engine.LayoutProblemsEverywhere());
            engine.Click("back");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.Empty(engine.Errors);
    });

    [Fact]
    public void An_accessory_is_recognised_by_its_tag_and_its_magnet() => In("accessory", engine =>
    {
        AssertShown(engine, "Invalid accessory, place the Spaceship at the center of Nuvik's surface.\n");
        engine.Click("toy3");
        engine.Click("lifted");
        engine.Click("toy2");
        engine.Step(3);
        Assert.Contains("The Nuvik power bar is not plugged onto the accessory.\n", engine.ShownTexts());
        Assert.All(Leds, led => Assert.Equal(0, led.G));

        engine.Click("toy2");
        engine.Click("lifted");
        engine.Click("toy2");
        AssertShown(engine, "Spaceship accessory recognition successful !");
        Assert.All(Leds, led => Assert.Equal(0, led.R));
        Assert.NotEqual(Leds[0], Leds[5]);
        Assert.Equal([255, 235, 4], AccessoryRecognition.ColorToRGBArray(Scenes.Find<AccessoryRecognition>()!.PendingColor));
    });

    [Fact]
    public void The_console_logs_saves_counts_reports_and_can_be_moved_and_resized() => In("console", engine =>
    {
        engine.Tap(Key.Up);
        engine.Tap(Key.X);
        engine.StepSeconds(3);
        AssertShown(engine, "Button: Dpad_UP\nButton: Cross\n");
        AssertShown(engine, "[60] Localization\n");

        Console.WriteLine("a debug line");
        AssertShown(engine, "Button: Cross\na debug line\n");
        engine.Click("save");
        Assert.Equal("a debug line", XElement.Load(DataFolder.PathOf("console.xml")).Elements().Last().Value);

        UiRect window = Scenes.Find("Window")!.Require<UiRect>();
        Vector2 before = window.ScreenPosition, bar = before + new Vector2(100, -30);
        engine.Drag(bar, bar + new Vector2(-30, 0));
        Assert.Equal(before.X - 30, window.ScreenPosition.X, 1f);

        Vector2 size = window.SizeDelta, grip = window.Owner.FindChild("Grip")!.Require<UiRect>().ScreenBounds.Center;
        engine.Drag(grip, grip + new Vector2(20, 40));
        Assert.InRange(Vector2.Distance(size + new Vector2(20, -40), window.SizeDelta), 0, 1);
    });

    [Fact]
    public void A_board_found_by_the_scan_connects_when_chosen() => In("bluetooth", board: BoardKind.Ble, test: engine =>
    {
        engine.Click("samples.bluetooth.scan");
        engine.StepUntil(() => Scenes.Find<Dropdown>()!.Options.Count == 2, "a board in the list");
        engine.Screenshot("samples/bluetooth-scanning");
        engine.Click("Dropdown");
        engine.Click("Nuvik");
        AssertShown(engine, "Connected");
    });

    [Theory]
    [InlineData("firmware")]
    [InlineData("firmware-server")]
    public void An_upgrade_can_be_aborted_suspended_and_finished_and_a_failed_launch_claims_nothing(string key) => In(key, engine =>
    {
        FirmwareUpgrader upgrader = Scenes.Find<FirmwareUpgrader>()!;
        engine.Click("samples.firmware.start");
        engine.AwaitBackground(() => upgrader.Progress > 0, "the first block");
        engine.Click("samples.firmware.abort");
        AssertShown(engine, "Aborted");

        engine.Click("samples.firmware.start");
        engine.AwaitBackground(() => upgrader.Progress > 0.3f, "some progress");
        engine.Click("samples.firmware.suspend");
        engine.Screenshot($"samples/{key}-suspended");
        AssertShown(engine, "Suspended");
        engine.Click("samples.firmware.resume");
        engine.AwaitBackground(() => Board.RebootCount == 1, "the reboot");
        AssertShown(engine, "FIRMWARE UPGRADE SUCCESSFUL (ElapsedTime: 0'");

        Board.IsPlugged = false;
        engine.Click("samples.firmware.start");
        AssertShown(engine, "DEVICE_NOT_CONNECTED");
        Assert.DoesNotContain("Upgrade successful", engine.ShownTexts());
        Assert.True(engine.CanClick("samples.firmware.start"));
    });

    [Fact]
    public void A_chosen_tag_shows_its_attributes_and_its_presence() => In("tags", engine =>
    {
        engine.Click("toy1");
        engine.Click("Dropdown");
        engine.Click($"{VirtualTags.UniqueIdOf(3):X}");
        engine.Click("samples.tags.read");
        AssertShown(engine, "Attribute 0: size=5 type=1 format=0 data=546F792033\n");
        Assert.Contains("IN", engine.ShownTexts());
        engine.Screenshot("samples/tags-read");
        engine.Click("toy3");
        AssertShown(engine, "OUT");
    });

    [Fact]
    public void The_board_is_renamed_and_its_battery_pictured() => In("info", engine =>
    {
        engine.Click("TextField");
        engine.Type("Lumi");
        engine.Click("samples.info.rename");
        AssertShown(engine, "Username: Lumi\n");
        foreach ((int level, string picture) in new[] { (25, "critical"), (50, "low"), (51, "mid"), (76, "full") })
        {
            Board.Battery.Level = level;
            engine.StepUntil(() => Scenes.FindAll<Image>().Any(image => image.Sprite?.Name == $"art/samples/battery-{picture}"), picture);
        }
    });

    [Fact]
    public void The_lights_spell_letters_and_play_their_animations_out_of_step() => In("leds", engine =>
    {
        engine.Click("TextField");
        engine.Type("7 a");
        engine.Click("play");
        engine.Step(3);
        Assert.Equal(0x9F96, Leds.Select((led, index) => led.B > 0 ? 1 << index : 0).Sum());
        engine.Screenshot("samples/leds-letter");

        (string Name, int[] Players)[] animations =
        [
            ("breath", [6]), ("rainbow", [6]), ("follow", [20]), ("outward", [0, 1, 2]), ("inward", [0, 1, 2]), ("gauge", [0, 1, 2, 3]),
            ("bubbles", [0, 1, 2, 3]), ("wheel", [.. Enumerable.Range(0, 12)]),
        ];
        foreach ((string name, int[] players) in animations)
        {
            engine.Click("samples.leds.stop");
            engine.Click($"samples.leds.{name}");
            engine.Step(3);
            Assert.Equal(players, Enumerable.Range(0, LEDMatrixManager.playersCount).Where(Board.Leds.IsPlaying));
        }
        Assert.True(Leds.Distinct().Count() > 5);
        AssertShown(engine, "Sequence Player 11: playing\nSequence Player 12: stopped\n");
    });

    [Fact]
    public void The_self_test_finds_the_broken_sensor() => In("diagnostics", engine =>
    {
        engine.Click("fault");
        engine.Click("samples.diagnostics.all");
        AssertShown(engine, "<color=red>Magnetometer 5: Bus error returns with code 4</color>");
        engine.Click("samples.diagnostics.radio");
        AssertShown(engine, "BLE  diagnostic: OK");
    });

    [Fact]
    public void The_sheet_rises_under_the_wand() => In("field", engine =>
    {
        HoldWandOver(engine, -6, 2);
        Vector3 peak = Scenes.Find<BrumelPlaneDeformer>()!.Owner.Require<MeshRenderer>().Mesh!.Vertices.MaxBy(vertex => vertex.Y);
        Assert.InRange(peak.Y, 3, 11);
        Assert.InRange(Vector2.Distance(new(peak.X, peak.Z), new(-6, 2)), 0, 4);
    });

    [Fact]
    public void Only_the_broken_sensor_gets_a_red_cube() => In("sensors", engine =>
    {
        engine.Click("fault");
        HoldWandOver(engine, -6, 2);
        IReadOnlyList<SceneObject> cubes = Scenes.Find("Brumel")!.Children;
        Assert.Equal(32, cubes.Count);
        Assert.Equal("M6", cubes.Single(cube => cube.Require<MeshRenderer>().Material!.Color != Color.Green).Name);
    });

    [Fact]
    public void The_hexagons_are_tallest_under_the_wand() => In("hexagons", engine =>
    {
        HoldWandOver(engine, -6, 2);
        Transform tallest = Scenes.Find<HexGridBuilder>()!.Grid.MaxBy(tile => tile.LocalScale.Y)!;
        Assert.InRange(Vector3.Distance(tallest.LocalPosition, new(-6, 0, 2)), 0, 4);
    });

    [Fact]
    public void The_wand_follows_the_magnet_notices_a_shake_and_the_area_flashes() => In("follower", engine =>
    {
        Renderer area = Scenes.Find<ActiveArea>()!.Owner.Require<Renderer>();
        HoldWandOver(engine, 5, -3);
        Assert.InRange(Vector3.Distance(Board.Wand.Position, Scenes.Find<MagnetController>()!.Transform.Position), 0, 0.01f);
        Assert.Equal(0, area.Material!.Color.A);

        Board.Wand.IsLifted = true;
        engine.Step(3);
        Assert.True(area.Material.Color is { R: > 0.7f, A: > 0.9f });
        Board.Wand.IsLifted = false;
        for (int frame = 0; frame < 50; frame++)
        {
            Controls.AimPoint = new Vector2(640 + 150 * MathF.Sin(frame / 2f), 360);
            engine.Step();
        }
        Assert.True(Scenes.Find<MagnetController>()!.Owner.Require<ParticleEmitter>().Count > 0);
    });

    [Fact]
    public void The_camera_flies_with_the_magnet_and_stays_level() => In("flight", engine =>
    {
        Board.Wand.Yaw = 100;
        Controls.AimPoint = new Vector2(900, 400);
        engine.StepSeconds(2);
        Transform eye = Camera.Main!.Transform;
        Assert.InRange(Vector3.Distance(eye.Position, Scenes.Find<MagnetTracker>()!.Position), 0, 0.1f);
        Assert.InRange(Rotations.Angle(eye.Rotation, Rotations.Euler(12, -10, 0)), 0, 0.5f);
    });

    [Fact]
    public void The_model_presses_the_buttons_that_are_held() => In("buttons", engine =>
    {
        TestButtons model = Scenes.Find<TestButtons>()!;
        float released = model.Cross_btn!.Position.Y;
        Board.Buttons[NuvikButtons.Cross] = Board.Buttons[NuvikButtons.Dpad_UP] = true;
        engine.Step(2);
        Assert.Equal(released - 0.01f, model.Cross_btn.Position.Y, 1e-5f);
        Assert.Equal(new Color(0, 0.5f, 1), model.DPAD!.Owner.Require<Renderer>().Material!.Color);
        Board.Buttons[NuvikButtons.Cross] = false;
        engine.Step(2);
        Assert.Equal(released, model.Cross_btn.Position.Y, 1e-5f);
    });

    [Fact]
    public void Circle_lights_the_lantern_under_the_board_cursor() => In("cursor", engine =>
    {
        SceneObject lantern = Scenes.Find("Lantern1")!;
        Controls.AimPoint = lantern.Require<UiRect>().ScreenBounds.Center + new Vector2(30, 60);
        engine.Step(15);
        engine.Tap(Key.Space);
        engine.Step(2);
        Assert.True(lantern.FindChild("Glow")!.Active);
    });

    [Fact]
    public void The_catapult_aims_throws_at_the_wall_and_reloads() => In("catapult", engine =>
    {
        CatapultController catapult = Scenes.Find<CatapultController>()!;
        List<Body> blocks = Scenes.Find("Wall")!.GetAllInChildren<Body>();
        Vector3[] built = [.. blocks.Select(block => block.Transform.Position)];
        bool WallIsHit() => blocks.Where((block, i) => Vector3.Distance(block.Transform.Position, built[i]) > 0.5f).Any();

        Board.Wand.Pitch = 68;
        engine.StepSeconds(1);
        Assert.Equal(0.06f * 19 * MathF.PI / 180 / 0.02f * 8, catapult.LaunchingSpeed, 0.01f);
        Assert.True(catapult.Crosshair.Enabled);
        engine.Screenshot("samples/catapult-aiming");
        Assert.False(WallIsHit());

        SceneObject ball = catapult.Bucket.Owner.Children[0];
        for (; Board.Wand.Pitch > 0; Board.Wand.Pitch--)
            engine.Step();
        Assert.Same(catapult.Bucket, ball.Transform.Parent);

        engine.ClickAt(Screen.Size / 2);
        engine.StepUntil(WallIsHit, "the wall to fall", seconds: 6);
        Assert.Null(ball.Parent);
        Assert.Single(catapult.Bucket.Owner.Children);
        engine.Screenshot("samples/catapult-hit");

        engine.StepUntil(() => ball.Require<Renderer>().Material!.Color.A < 0.5f, "the ball to fade", seconds: 8);
        Assert.Equal(1, catapult.Bucket.Owner.Children[0].Require<Renderer>().Material!.Color.A);
        engine.Screenshot("samples/catapult-fading");

        Scenes.Find("Ground")!.Active = Scenes.Find("Wall")!.Active = false;
        Board.Wand.Pitch = 80;
        engine.StepSeconds(3);
        Assert.Equal(CatapultController.MostTrajectoryDots, catapult.TrajectoryHolder.Owner.Children.Count);
        Scenes.Load("sample-catapult");
        engine.StepSeconds(1);
    });

    [Fact]
    public void The_spaceship_rolls_on_a_dart_and_flips_on_a_flick() => In("spaceship", engine =>
    {
        Animator spins = Scenes.Find<SpaceshipController>()!.Owner.GetInChildren<Animator>()!;
        Assert.Null(spins.CurrentClip);
        Controls.AimPoint += new Vector2(120, 0);
        engine.Step(2);
        Assert.Equal("RollRight", spins.CurrentClip?.Name);
        engine.StepSeconds(1);
        engine.Tap(Key.G);
        engine.StepUntil(() => spins.CurrentClip?.Name == "BackFlip", "a flip", seconds: 2);
        engine.StepSeconds(1.5);
    });

    [Fact]
    public void The_model_turns_with_the_board_once_the_gyroscope_has_settled() => In("imu", settle: 0.3, test: engine =>
    {
        engine.Screenshot("samples/imu-waiting");
        engine.StepSeconds(1.5);
        Board.Motion.Heading = 30;
        engine.StepSeconds(1);
        Assert.Equal(30, Scenes.FindAllTagged(IMUSample.ModelTag)[0].Transform.EulerAngles.Y, 2f);
    });

    [Fact]
    public void Each_lean_of_the_board_is_named() => In("tilt", engine =>
    {
        TiltDetectionSample sample = Scenes.Find<TiltDetectionSample>()!;
        Assert.Equal("Current orientation: Rest_pose with angle 0", sample.label);
        (float Tilt, float Roll, string Name)[] leans =
        [
            (20, 0, "Rest_pose"), (40, 0, "Landscape"), (0, 40, "Reverse_portrait"), (0, -40, "Portrait"), (-32, 0, "Reverse_landscape"),
        ];
        foreach ((float tilt, float roll, string name) in leans)
        {
            (Board.Motion.Tilt, Board.Motion.Roll) = (tilt, roll);
            engine.StepSeconds(1);
            Assert.StartsWith($"Current orientation: {name} with angle ", sample.label);
        }
    });

    [Fact]
    public void A_tipped_board_lights_its_pattern_and_can_set_the_hand() => In("orientation", engine =>
    {
        engine.Click("Toggle");
        engine.Click("TextField");
        engine.Type("15");
        engine.Tap(Key.Enter);
        Board.Motion.Tilt = -20;
        engine.StepSeconds(0.5);
        Assert.Equal(0xF880, Leds.Select((led, index) => led.R > 0 ? 1 << index : 0).Sum());
        Assert.True(NuvikHost.Instance.GetController(0)!.LeftHanded);
    });

    [Fact]
    public void A_toy_under_the_wand_lights_up_and_opens_its_sample() => In("spotlights", engine =>
    {
        HoldWandOver(engine, 12, 0);
        Assert.Contains("spotlight", engine.Sound.Played);
        engine.Screenshot("samples/spotlights-lit");
        engine.Tap(Key.Space);
        engine.StepUntil(() => Scenes.Active.Name == "sample-spaceship", "the spaceship");
        Assert.Contains("select", engine.Sound.Played);
    });

    private static void In(string key, Action<TestEngine> test, BoardKind board = BoardKind.Virtual, double settle = 1) =>
        TestEngine.WithWindow(engine =>
        {
            Startup.Run(new AppOptions { Scene = $"sample-{key}", Board = board });
            engine.StepSeconds(settle);
            test(engine);
            engine.Screenshot($"samples/{key}");
            Assert.Empty(engine.Errors);
        });

    private static void HoldWandOver(TestEngine engine, float x, float z)
    {
        engine.Step(3);
        float unit = Scenes.Find<MagnetTracker>()!.ScaleFactor / 100;
        Controls.AimPoint = Camera.Main!.WorldToScreen(new Vector3(x, Board.Wand.Position.Y, z) * unit).AsVector2();
        engine.StepSeconds(2);
    }

    private static void AssertShown(TestEngine engine, string text) =>
        engine.StepUntil(() => engine.ShownTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal)), text, seconds: 5);
}
