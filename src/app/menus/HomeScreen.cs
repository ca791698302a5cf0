/*
 * Builds the home scene as a single screen: the logo, a shadow play and the buttons into the game.
 * The ConnectionState is attached first, because the buttons take their actions from it and are
 * stored back into its fields. ShadowPlay gives an Animator one clip for each figure and links
 * every clip to the next, so the figures go round without end.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>The name of the game over a small shadow play, and the way in.</summary>
internal static class HomeScreen
{
    /// <summary>
    /// The length of one figure's clip; five figures make a round of 17.5 seconds.
    /// </summary>
    private const float FigureSeconds = 3.5f;

    private static readonly string[] Figures = ["rabbit", "sailboat", "cat", "whale", "rocket"];

    public static IEnumerable<SceneObject> Build()
    {
        SceneObject screen = MenuParts.Screen(GameStates.Home).With(out ConnectionState home).With<NoSleep>()
            .With(new UnfinishedCreations(ToyRigs.RecordingTurntable, ColouringLayers.Recording));
        // The two round buttons start inactive, so only the play button shows until they are
        // switched on through the state's fields.
        screen.Add(
            Ui.Backdrop(),
            Ui.Picture(new Sprite("art/menus/toys"), 1080, 240).Pin(Anchor.Bottom, 14),
            ShadowPlay().Shift(0, -20),
            ColouredToys.AtHome(),
            Ui.Picture(null, 540, 190).With(new Logo { directory = "art/logo" }).Shift(0, 208).Bobbing(4, 4),
            Ui.Box("Ways").Size(620, 110).Shift(0, -268).Add(
                Ui.RoundButton(Icons.TwoPlayers, home.ChooseMode, size: 92).Pin(Anchor.Left, 40).Inactive().As(out home.twoPlayersButton),
                Ui.RoundButton(Icons.Brush, home.Colour, Tone.Green, 92).Pin(Anchor.Right, 40).Inactive().As(out home.colouringButton),
                Ui.BigButton(Icons.Play, "$menu.play$", home.Play).Get(out home.playButton).Pulsing()));
        return [screen];
    }

    /// <summary>A disc of lantern light, in which one shadow figure after another appears.</summary>
    private static SceneObject ShadowPlay()
    {
        SceneObject figure = Ui.Picture(null, 220, 220).Get(out Image shadow).Swaying(3, 2.8f).With(out Animator show);
        for (int i = 0; i < Figures.Length; i++)
        {
            // Declared inside the loop so that each clip's function keeps its own picture.
            var picture = new Sprite("art/menus/shadows/" + Figures[i]);
            show.Add(Figures[i], FigureSeconds, t =>
            {
                // Here t runs from 0 to 1 over the clip. The figure is fully there from t = 0.125
                // to 0.875, so it takes about 0.44 seconds to come and as long to go.
                float presence = Ease.Out(Maths.Clamp01(MathF.Min(t, 1 - t) * 8));
                // Presence is 0 where one clip meets the next, so the change of picture is not
                // seen.
                shadow.Sprite = picture;
                shadow.Color = Theme.Night.WithAlpha(presence);
                figure.Scaled(1.15f - 0.15f * presence);
            }).Then(Figures[(i + 1) % Figures.Length]);
        }
        // The last clip leads back to this one, since (4 + 1) % 5 is 0.
        show.DefaultState = Figures[0];
        return Ui.Box("ShadowPlay").Decorative()
            .Add(Ui.Glow(640).Pulsing(0.03f, 1.1f), Ui.Picture(new Sprite("art/menus/disc"), 340, 340), figure);
    }
}
