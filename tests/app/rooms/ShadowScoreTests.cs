/*
 * Renders a piece's shadow in a real window and checks the score that ShadowEvaluation gives it
 * against a target mask. SetUp builds the stage, the mask and a piece of the figure's size, and
 * steps one frame. The tests then move the piece, step again and read eval_value. Scoring starts
 * only with Initialize, which also has to be called again after the mask is replaced.
 */
using Falvin.Game;

namespace Falvin.App.Tests;

public class ShadowScoreTests
{
    private const float Step = 100 / 255f;

    /// <summary>Off the middle both ways, so that a mirrored mask or shadow would miss it; small enough that neither pass saturates.</summary>
    private static readonly Rect Figure = new(2, 10, 3, 3);

    [Fact]
    public void ScoreCountsShadowOutsideTheFigureAndFigureOutsideTheShadow() => TestEngine.WithWindow(engine =>
    {
        (ShadowEvaluation evaluation, _, SceneObject piece) = SetUp(engine);
        float ScoreWithPieceMoved(float right)
        {
            piece.At(Figure.Center.X + right, Figure.Center.Y, 0);
            engine.Step();
            return evaluation.eval_value;
        }

        // The piece is off the figure here, yet the score stays 0 because Initialize has not been
        // called.
        Assert.Equal(0, ScoreWithPieceMoved(3));
        evaluation.Initialize();

        Assert.InRange(ScoreWithPieceMoved(0), 0, 8 * Step);
        Assert.InRange(ScoreWithPieceMoved(0.2f), 15 * Step, 33 * Step);
        float missing = ScoreWithPieceMoved(100);
        // At 100 the shadow is out of the picture and only the uncovered figure counts. At -6 it
        // lies beside the figure without overlap, spanning x from -4 to -1 against 2 to 5, so an
        // equal area of stray shadow is added and the score doubles.
        Assert.InRange(ScoreWithPieceMoved(-6) / missing, 1.9f, 2.1f);

        evaluation.target_mask = Mask(weight: 0.25f);
        evaluation.Initialize();
        // The mask's weight scales the uncovered part, so a quarter of the weight gives about a
        // quarter of the score.
        Assert.InRange(ScoreWithPieceMoved(100) / missing, 0.23f, 0.27f);
    });

    [Fact]
    public void AReductionAskedForWhileAFrameIsScoredLeavesThatScoreAsItWas() => TestEngine.WithWindow(engine =>
    {
        (ShadowEvaluation evaluation, _, SceneObject piece) = SetUp(engine);
        evaluation.Initialize();
        piece.At(Figure.Center.X - 6, Figure.Center.Y, 0);
        engine.Step();
        float scored = evaluation.eval_value;

        using var black = new RenderTarget(256, 256);
        List<float> asked = [];
        void Ask()
        {
            asked.Add(evaluation.ParallelReduction(black));
            evaluation.ClearReductionRTs();
        }

        // Attached for a single step, so the extra reduction runs once and in the middle of a
        // frame that is being scored.
        Runtime.Rendering += Ask;
        engine.Step();
        Runtime.Rendering -= Ask;
        Assert.Equal([0f], asked);
        Assert.Equal(scored, evaluation.eval_value);
    });

    [Fact]
    public void EveryRoomShowsTheScoredShadowDarkOnALitWall() => TestEngine.WithWindow(engine =>
    {
        Room.RegisterScenes();
        foreach (Room room in Room.All)
        {
            Scenes.Load(room.SceneName);
            engine.Step();
            Camera viewer = SetUp(engine).Stage.Viewer;
            viewer.Target = new RenderTarget(Screen.Width, Screen.Height, depth: true);
            engine.Step();

            Texture picture = viewer.Target.ReadBack();
            float BrightnessBehind(Vector2 point)
            {
                // The point is carried along the light to the wall, since that is where its shadow
                // falls and not straight behind it.
                Vector3 pixel = viewer.WorldToScreen(Stage.AlongLight(new Vector3(point, 0), Stage.WallDepth));
                return picture.GetPixel((int)pixel.X, (int)pixel.Y).G;
            }

            var margin = new Vector2(0.3f);
            // The samples keep 0.3 away from the figure's edges, inside and outside, so a soft or
            // slightly shifted edge does not decide the result.
            Assert.All([Figure.Min + margin, Figure.Max - margin], inside => Assert.InRange(BrightnessBehind(inside), 0, 0.25f));
            Assert.All([Figure.Min - margin, Figure.Max + margin], outside => Assert.InRange(BrightnessBehind(outside), 0.7f, 1));
        }
    }, 640, 360);

    private static (ShadowEvaluation Evaluation, LevelStage Stage, SceneObject Piece) SetUp(TestEngine engine)
    {
        var stage = new LevelStage();
        var evaluation = new ShadowEvaluation { offscreen_camera = stage.ScoreCamera, target_mask = Mask(weight: 1) };
        SceneObject piece = new SceneObject("Piece").At(new Vector3(Figure.Center, 0)).OnLayer(10)
            .With(new MeshRenderer(Primitives.Quad(Figure.Width, Figure.Height), Room.All[0].PieceMaterial(Color.Red)));
        stage.Root.With(evaluation).Add(piece).Spawn();
        engine.Step();
        return (evaluation, stage, piece);
    }

    private static Texture Mask(float weight)
    {
        var mask = new Texture(256, 256);
        Rect inside = Rect.FromCorners(Stage.ToPicture(new Vector3(Figure.Min, 0)), Stage.ToPicture(new Vector3(Figure.Max, 0)));
        for (int y = 0; y < mask.Height; y++)
        {
            for (int x = 0; x < mask.Width; x++)
                mask.SetPixel(x, y, new Color(inside.Contains(new Vector2(x + 0.5f, y + 0.5f) / mask.Width) ? 1 : 0, weight, 0));
        }

        return mask;
    }
}
