/*
 * Builds the brand's film and registers a scene for each of the four cutscenes. A cutscene's root
 * carries its state, a video component and a canvas with the player, on which a skip button calls
 * the state's Skip. The brand's film is built directly, without a scene of its own or a skip
 * button.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using QNT.States;

namespace Falvin.App;

/// <summary>The full-screen films: the brand's at the start, and the four cutscenes.</summary>
internal static class Films
{
    /// <summary>Over everything, the platform's popups and toasts included.</summary>
    private const int BrandOrder = 300;
    /// <summary>
    /// Below the share notice's 200 and the brand's 300, so both of those cover a cutscene.
    /// </summary>
    private const int CutsceneOrder = 10;

    public static IEnumerable<Shortcut> Shortcuts =>
    [
        Shortcut.ToState("intro", GameStates.Intro),
        Shortcut.ToState("cutscene-temple", GameStates.TempleCutscene),
        Shortcut.ToState("cutscene-tower", GameStates.TowerCutscene),
        Shortcut.ToState("outro", GameStates.Outro),
    ];

    /// <summary>Covers the first screen, and leaves it with its music playing.</summary>
    public static SceneObject Brand() => new SceneObject("BrandFilm").With<VideoNuvik>().Add(Picture("brand.mp4", BrandOrder));

    /// <summary>
    /// In each function the state is attached first, because the skip button needs that very
    /// instance.
    /// </summary>
    public static void RegisterScenes()
    {
        Register(GameStates.Intro, root => root.With(out IntroCutsceneState state).With<VideoIntro>()
            .Add(Picture("intro.mp4", CutsceneOrder).Add(SkipButton(state.Skip))));
        Register(GameStates.Outro, root => root.With(out OutroCutscene state).With<VideoOutro>()
            .Add(Picture("outro.mp4", CutsceneOrder).Add(SkipButton(state.Skip))));
        Register(GameStates.TempleCutscene, root => Arrival(root, new CutsceneEnv2State(), "temple.mp4"));
        Register(GameStates.TowerCutscene, root => Arrival(root, new CutsceneEnv3State(), "tower.mp4"));
    }

    /// <summary>
    /// The given state supplies only the path and the name; the one that runs is a component made
    /// by fill. Fill is called when the scene is built, not when it is registered, so each build
    /// gets a fresh root and state.
    /// </summary>
    private static void Register(SerializableState state, Func<SceneObject, SceneObject> fill) =>
        Scenes.Register(state.Path, () =>
        [
            fill(new SceneObject(state.Name, active: false)),
            Ui.Canvas("Night").Add(Ui.Shade(Theme.Night)),
        ]);

    /// <summary>
    /// The root, the video component and the skip button share one state, so a skip reaches the
    /// state that the video works with.
    /// </summary>
    private static SceneObject Arrival(SceneObject root, CutsceneState state, string fileName) =>
        root.With(state).With(new VideoArrival(state))
            .Add(Picture(fileName, CutsceneOrder).Add(SkipButton(state.Skip)));

    /// <summary>
    /// Contain keeps the film's shape, and the dark shade behind it fills whatever the film leaves
    /// bare.
    /// </summary>
    private static SceneObject Picture(string fileName, int sortOrder) =>
        Ui.Canvas("VIDEO", sortOrder)
            .Add(Ui.Shade(Theme.Night).Named("Bkg"), Ui.Layer("Video").With(new Image { Mode = ImageMode.Contain }, out Image surface))
            .With(new VideoPlayer { FileName = fileName, Surface = surface });

    private static SceneObject SkipButton(Action skip) =>
        Ui.RoundButton(Icons.Skip, skip, size: 72).Pin(Anchor.BottomRight).Eased(delay: 2);
}
