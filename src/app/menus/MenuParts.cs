/*
 * Supplies the menu screens with their common pieces: places with their paintings, framed
 * portraits, padlocks, the powder badge and paths of level medals. The pieces are built with their
 * parts handed out through out parameters, so that a screen's state can drive them later.
 * LevelPath lays out the medals and Medal makes each one, leaving its look to a
 * LevelButtonController. Sprites are static and shared between screens.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>What the menu screens share.</summary>
internal static class MenuParts
{
    /// <summary>
    /// The position here is the room's index, by which RoomScreen and LevelScreens look places up.
    /// There must be at least Campaign.Rooms entries, in the order of play.
    /// </summary>
    public static readonly Place[] Rooms =
    [
        new("$menu.treehouse$", "treehouse"),
        new("$menu.temple$", "temple"),
        new("$menu.tower$", "tower"),
    ];

    public static readonly Place PuppetStage = new("$menu.stage$", "stage");

    private static readonly Sprite Frame = new("art/menus/frame");
    /// <summary>
    /// These three are shared by all medals; the controller picks between them.
    /// </summary>
    private static readonly Sprite WonMedal = new("art/menus/level-won");
    private static readonly Sprite NextMedal = new("art/menus/level-next");
    private static readonly Sprite LockedMedal = new("art/menus/level-locked");

    /// <summary>The root of a state's screen, inactive until the state is entered.</summary>
    public static SceneObject Screen(QNT.States.SerializableState state) => Ui.Canvas(state.Name).Inactive();

    public static SceneObject BackButton(Action back) => Ui.RoundButton(Icons.Back, back).Pin(Anchor.TopLeft);

    public static SceneObject Banner(string text) => Ui.Ribbon(text).Pin(Anchor.Top, 30);

    /// <summary>
    /// The badge reads 0 until its label is written to. The label is also handed to the caller.
    /// </summary>
    public static SceneObject Powder(out Label amount) =>
        Ui.Badge(Icons.Powder, "0").Named("Powder").Get(out amount).With<MagicPowderRefresh>().Pin(Anchor.TopRight, 32);

    /// <summary>A place's painting in a gold frame, with its name on a plate.</summary>
    /// <param name="overlays">Go over the painting and under the frame.</param>
    public static SceneObject Portrait(Sprite painting, Sprite? icon, string title, params SceneObject[] overlays) =>
        Ui.Box("Portrait").Size(380, 440).Add(
            Ui.Box("Painting").Stretch(14).With(new Image { Sprite = painting, Mode = ImageMode.Cover }).Add(overlays),
            Ui.Picture(Frame, 380, 440),
            Ui.ButtonFace("Plate", icon, title, Tone.Gold).Pin(Anchor.Bottom, -30));

    /// <summary>Makes a button of something that shows a padlock, instead of fading, while it cannot be chosen.</summary>
    public static SceneObject Lockable(this SceneObject target, Action choose)
    {
        // Clickable has to come first, as Require counts on finding a WidgetFeel on the target.
        target.Clickable(choose).Require<WidgetFeel>().Dims = false;
        return target;
    }

    /// <summary>What covers a painting while its place is shut.</summary>
    public static SceneObject Padlock() =>
        Ui.Layer("Locked").With(new Image { Color = Theme.Shade }).Add(Ui.Seal(Icons.Lock, Tone.Cream, 130));

    /// <summary>Numbered medallions along a winding path of stars.</summary>
    public static SceneObject LevelPath(int count, float medalSize, Action<int> choose, out LevelButtonController[] buttons)
    {
        // Needs a count of at least 2, since positions divide by count - 1. With seven levels,
        // level 0 is at (-450, 42), level 1 at (-300, -42), and the star between them, at 0.5, at
        // (-375, 0).
        const float Width = 900, Swing = 42;
        Vector2 PlaceOf(float level) => new(Width * (level / (count - 1) - 0.5f), Swing * MathF.Cos(level * MathF.PI));

        // Half a medal is left over on each side, so the outermost medals still fit.
        SceneObject path = Ui.Box("Levels").Size(Width + medalSize, 2 * Swing + medalSize);
        // One star fewer than there are medals, each halfway between two neighbours. They are
        // added before the medals.
        for (int level = 0; level < count - 1; level++)
            path.Add(Ui.Icon(Icons.Sparkle, 24, Theme.Gold).At(new Vector3(PlaceOf(level + 0.5f), 0)));

        // Made into an array at once, because the medals are gone through again below: a lazy
        // sequence would build a second set, and the caller's buttons would not be those on the
        // path.
        buttons = [.. Enumerable.Range(0, count).Select(level => Medal(level, medalSize, choose))];
        return path.Add(buttons.Select((button, level) => button.Owner.Shift(PlaceOf(level).X, PlaceOf(level).Y)));
    }

    private static LevelButtonController Medal(int level, float size, Action<int> choose)
    {
        SceneObject beacon = Ui.Layer("Beacon").Add(Ui.Glow(size * 2.2f).Pulsing(0.1f), Ui.Rays(size * 2));
        SceneObject padlock = Ui.Icon(Icons.Lock, size * 0.4f).Shift(0, size * 0.05f);
        // The label counts from 1, while choose is given the index, which counts from 0.
        SceneObject number = Ui.Text($"{level + 1}", size * 0.42f, Tone.Gold.Ink, bold: true).Shift(0, size * 0.05f);
        // The box that takes clicks is smaller than the picture: a medal of 140 has a box of 119.
        // The face starts without a sprite.
        SceneObject medal = Ui.Box($"Level{level}").Size(size * 0.85f)
            .Add(beacon, Ui.Picture(null, size, size).Get(out Image face), padlock, number)
            .Lockable(() => choose(level));
        // Beacon, padlock and number are all built here, and the controller is given each of them
        // to show or hide.
        return medal.Attach(new LevelButtonController
        {
            button = medal.Require<Button>(),
            image = face,
            lockImage = padlock,
            textLevel = number,
            particle = beacon,
            normalSprite = WonMedal,
            notCompletedImage = NextMedal,
            lockedImage = LockedMedal,
        });
    }

    internal sealed class Place(string title, string painting)
    {
        public string Title => title;

        /// <summary>
        /// Kept in the property, so a place has one sprite however many screens show it.
        /// </summary>
        public Sprite Painting { get; } = new("art/menus/" + painting) { IsOpaque = true };
    }
}
