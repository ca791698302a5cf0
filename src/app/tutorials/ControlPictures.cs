using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.StandIns.Board;

namespace Falvin.App;

/// <summary>Moving pictures of the player's hand on the controls in use: the mouse, or a real board's wand and buttons.</summary>
internal static class ControlPictures
{
    private const float CardSize = 216;
    /// <summary>How high above the window's bottom edge the cards stand, clear of the bar of keys.</summary>
    public const float AboveBar = 112;
    private const float LoopSeconds = 2.4f;

    private static readonly Sprite Board = new("art/popups/board");
    private static readonly Sprite KeyCap = new("art/tutorials/key") { Density = 2, Border = new Edges(16) };

    public static bool UsesMouse => BoardControls.Current is not null;

    /// <summary>A card in the corner that shows one gesture.</summary>
    public static SceneObject Card(Gesture gesture) => Card(Of(gesture));

    /// <summary>A card in the corner that shows whichever of some gestures is called for at the moment.</summary>
    public static SceneObject Card(Func<Gesture> wanted, params Gesture[] gestures) =>
        Card(Ui.Box("Gestures").Add(gestures.Select(Of)).With(new ShowsOneChild(() => Array.IndexOf(gestures, wanted()))));

    /// <summary>A card in the corner with any picture on it.</summary>
    public static SceneObject Card(SceneObject picture) => Frame(picture).Pin(Anchor.BottomRight).Shift(0, AboveBar - Theme.Margin);

    public static SceneObject Frame(SceneObject picture) =>
        Ui.Picture(Art("card"), CardSize, CardSize).Named("Controls").Add(picture.Decorative());

    /// <summary>Puts something to the left of the card in the corner.</summary>
    public static SceneObject Beside(SceneObject target)
    {
        target.Pin(Anchor.BottomRight, 0).Require<UiRect>().Pivot = new Vector2(1, 0.5f);
        return target.Shift(-CardSize - Theme.Margin - 4, AboveBar + 62);
    }

    public static SceneObject Of(Gesture gesture) => (UsesMouse ? WithMouse(gesture) : WithBoard(gesture)).Named($"{gesture}");

    /// <summary>The mouse, with its button held down while it moves.</summary>
    public static SceneObject Dragging()
    {
        SceneObject mouse = Mouse(Ui.Picture(Art("mouse-left"), 170, 170));
        return Looping(t => mouse.At(Travel(Gesture.Move, t)), Arrows(Gesture.Move), mouse.Scaled(0.8f));
    }

    /// <summary>The keys that move the wand and grab when the mouse is the other player's.</summary>
    public static SceneObject Keys()
    {
        const float Step = 50;
        SceneObject[] keys =
            [Key("W", 0, Step), Key("D", Step, 0), Key("S", 0, 0), Key("A", -Step, 0), Key("$board.key.space$", 0, -Step).Width(3 * Step - 4)];
        return Looping(t =>
        {
            for (int i = 0; i < keys.Length; i++)
                keys[i].Tint((int)(t * keys.Length) == i ? Theme.Gold : Theme.Cream);
        }, keys);

        static SceneObject Key(string letter, float x, float y) =>
            Ui.Box("Key").Size(Step - 4).Shift(x, y).With(new Image { Sprite = KeyCap, Mode = ImageMode.Sliced })
                .Add(Ui.Text(letter, Theme.BodySize, Theme.Night, bold: true).Shift(0, 3));
    }

    /// <summary>A shadow that slides into its outline, and the bar that fills as it does.</summary>
    public static SceneObject FillingBar()
    {
        SceneObject house = Ui.Picture(Art("house"), 116, 116);
        SceneObject bar = Ui.ProgressBar(out Image fill, 140, 26).Shift(-14, -62);
        SceneObject star = Ui.Icon(Icons.GoldStar, 50).Shift(62, -60);
        return Looping(t =>
        {
            float share = Ease.InOut(Ease.Between(t, 0.1f, 0.65f));
            house.At(-24 * (1 - share), 0, 0);
            fill.FillAmount = share;
            star.Scaled(1 + 0.35f * Ease.Pulse(Ease.Between(t, 0.65f, 1)));
        }, Ui.Picture(Art("outline"), 116, 116).Shift(0, 28).Add(house), bar, star);
    }

    private static SceneObject WithMouse(Gesture gesture)
    {
        if (gesture is Gesture.Move or Gesture.Turn or Gesture.Sweep)
        {
            SceneObject moved = Mouse().Scaled(0.72f);
            return Looping(t => moved.At(Travel(gesture, t)), Arrows(gesture), moved);
        }

        if (gesture is Gesture.Pull or Gesture.Push)
        {
            SceneObject arrow = Ui.Picture(Art("arrow"), 76, 76).Turned(0, 0, gesture == Gesture.Pull ? 180 : 0);
            SceneObject wheel = Ui.Picture(Art("mouse-wheel"), 170, 170).Get(out Image lit);
            return Looping(t =>
            {
                arrow.At(62, 34 + (gesture == Gesture.Pull ? -36 : 36) * (Ease.InOut(t * 2 % 1) - 0.5f), 0);
                lit.Color = Color.White.WithAlpha(0.5f + Ease.Pulse(t * 2 % 1) / 2);
            }, Mouse(wheel).Shift(-20, 0), arrow);
        }

        SceneObject click = Ui.Picture(Art("mouse-left"), 170, 170).Get(out Image button);
        SceneObject mouse = Mouse(click);
        return Looping(t =>
        {
            button.Color = Color.White.WithAlpha(0.55f + 0.45f * Pressure(t));
            mouse.Scaled(1.05f - 0.05f * Pressure(t));
        }, mouse);
    }

    private static SceneObject WithBoard(Gesture gesture)
    {
        if (gesture is Gesture.Press or Gesture.Ask)
        {
            SceneObject button = Ui.Picture(Art(gesture == Gesture.Press ? "button-circle" : "button-cross"), 104, 104).Shift(0, 34);
            SceneObject finger = HandArt.Pointing.Picture(112);
            return Looping(t =>
            {
                finger.At(0, -46 + 16 * Pressure(t), 0);
                button.Scaled(1 - 0.12f * Pressure(t));
            }, Ui.Picture(Board, 210, 136).Shift(0, 22), button, finger);
        }

        SceneObject board = Ui.Picture(Board, 200, 130).Shift(0, -48);
        SceneObject hand = HandArt.WithWand.Picture(130).Shift(0, 44);
        if (gesture is not (Gesture.Pull or Gesture.Push))
            return Looping(t => hand.At(Travel(gesture, t) * 0.7f), board, Arrows(gesture).Scaled(0.68f).Shift(0, 34), hand);

        // The arrow lies flat on the board, and the hand grows as it comes nearer.
        SceneObject arrow = Ui.Picture(Art("arrow"), 84, 84).Shift(0, -46).Scaled(new Vector3(1, 0.6f, 1))
            .Turned(0, 0, gesture == Gesture.Pull ? 180 : 0);
        return Looping(t =>
        {
            float nearness = Ease.InOut(gesture == Gesture.Pull ? t : 1 - t);
            hand.At(0, -16 * nearness, 0).Scaled(0.8f + 0.45f * nearness);
        }, board, arrow, hand);
    }

    private static SceneObject Mouse(params SceneObject[] marks) =>
        Ui.Box("Mouse").Add([HandArt.OnMouse.Picture(170), Ui.Picture(Art("mouse"), 170, 170), .. marks]);

    private static SceneObject Arrows(Gesture gesture) =>
        Ui.Picture(Art(gesture switch { Gesture.Turn => "arrows-turn", Gesture.Sweep => "arrows-sweep", _ => "arrows-move" }), 192, 192);

    /// <summary>Where the hand is at a share of the loop.</summary>
    private static Vector3 Travel(Gesture gesture, float t)
    {
        (float sin, float cos) = MathF.SinCos(t * MathF.Tau);
        return gesture switch
        {
            Gesture.Turn => new Vector3(cos, sin, 0) * 20,
            Gesture.Sweep => new Vector3(sin * 34, 14 + sin * sin * 10, 0),
            _ => new Vector3(sin * 24, sin * cos * 18, 0),
        };
    }

    /// <summary>How far a button is down: twice in a loop, briefly.</summary>
    private static float Pressure(float t) => Maths.Clamp01(2 * Ease.Pulse(Ease.Between(t * 2 % 1, 0, 0.7f)));

    private static SceneObject Looping(Action<float> pose, params SceneObject[] parts)
    {
        SceneObject picture = Ui.Box("Gesture").Add(parts);
        picture.Attach(new Animator { DefaultState = "Loop", UsesRealTime = true }).Add("Loop", LoopSeconds, pose).Looping();
        return picture;
    }

    private static Sprite Art(string name) => new("art/tutorials/" + name);

    private sealed class ShowsOneChild(Func<int> index) : Component
    {
        protected override void OnLateUpdate()
        {
            for (int i = 0, shown = index(); i < Owner.Children.Count; i++)
                Owner.Children[i].Active = i == shown;
        }
    }
}
