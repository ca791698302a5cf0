using Falvin.Game;

namespace Falvin.App.Tests;

/// <summary>A level's pieces on the real stage, scored by the real shaders, to be moved from their start by a test.</summary>
internal sealed class StagedLevel : IDisposable
{
    private const int CasterLayer = 10;

    private readonly TestEngine engine;
    private readonly ShadowEvaluation evaluation;
    private readonly SceneObject platform = new("Platform");
    private readonly Room room;
    private readonly Dictionary<SceneObject, (Vector3 Position, Quaternion Rotation)> starts;

    public StagedLevel(TestEngine engine, LevelData level, Room room)
    {
        (this.engine, this.room, Data) = (engine, room, level);
        Sliding =
        [
            .. Build(level.grabbable_objects, Set.Root).Zip(level.solution_grabbable_positions),
            .. Build(level.touch_objects, Set.Root).Zip(level.solution_touch_positions),
        ];
        Turning = [.. Build(level.rotable_objects, platform).Zip(level.solution_rotable_rotations)];
        Fixed = Build(level.static_objects, platform);
        starts = Pieces.ToDictionary(piece => piece, piece => (piece.Transform.LocalPosition, piece.Transform.LocalRotation));

        evaluation = new ShadowEvaluation { offscreen_camera = Set.ScoreCamera, target_mask = level.solution_mask };
        Set.Root.With(evaluation).Add(platform.Add(room.PlatformTop())).Spawn();
        evaluation.Initialize();
    }

    public LevelData Data { get; }
    public LevelStage Set { get; } = new();
    public List<SceneObject> Pieces { get; } = [];

    /// <summary>The wand's grabbable pieces, then the touch pieces.</summary>
    public List<(SceneObject Piece, Vector3 Solution)> Sliding { get; }

    public List<(SceneObject Piece, Quaternion Solution)> Turning { get; }

    /// <summary>The pieces that stand fixed on the platform.</summary>
    public List<SceneObject> Fixed { get; }

    /// <summary>The room of a level, by its place in <see cref="LevelCatalog.All"/>.</summary>
    public static Room RoomOf(int place) => Room.All[Math.Clamp((place - 1) / 7, 0, Room.All.Count - 1)];

    /// <summary>
    /// Puts everything in its place, but for the errors given: degrees for the platform and for turning pieces, and pieces whose shadow
    /// is gone, as when one hides behind another.
    /// </summary>
    public StagedLevel Solve(
        Func<SceneObject, Vector3>? shift = null, Func<SceneObject, float>? turn = null, float platformTurn = 0, SceneObject? hidden = null)
    {
        foreach (var piece in Pieces)
            piece.Active = piece != hidden;
        platform.Transform.LocalRotation = Rotations.Euler(0, Data.solution_platform_rotation + platformTurn, 0);
        foreach (var (piece, solution) in Sliding)
            piece.Transform.LocalPosition = solution + (shift?.Invoke(piece) ?? Vector3.Zero);
        foreach (var (piece, solution) in Turning)
            piece.Transform.LocalRotation = solution * Rotations.Euler(0, 0, turn?.Invoke(piece) ?? 0);
        return this;
    }

    /// <summary>
    /// Puts everything where the level starts, but for one loose piece, or the platform, brought the share <paramref name="way"/> of the
    /// way from its start to its place.
    /// </summary>
    public StagedLevel Restart(SceneObject? putRight = null, bool platformRight = false, float way = 1)
    {
        foreach (var piece in Pieces)
        {
            piece.Active = true;
            (piece.Transform.LocalPosition, piece.Transform.LocalRotation) = starts[piece];
        }

        // The platform starts unturned, and what stands on it turned away by as much as the player must turn it.
        platform.Transform.LocalRotation = Rotations.Euler(0, platformRight ? way * Data.solution_platform_rotation : 0, 0);
        foreach (var (piece, solution) in Sliding.Where(sliding => sliding.Piece == putRight))
            piece.Transform.LocalPosition = Vector3.Lerp(starts[piece].Position, solution, way);
        foreach (var (piece, solution) in Turning.Where(turning => turning.Piece == putRight))
            piece.Transform.LocalRotation = Quaternion.Slerp(starts[piece].Rotation, solution, way);
        return this;
    }

    /// <summary>Scores the pieces where they stand. The viewer rests meanwhile, as only the score is wanted.</summary>
    public float Score()
    {
        Set.Viewer.Enabled = false;
        engine.Step();
        Set.Viewer.Enabled = true;
        return evaluation.eval_value;
    }

    public void Dispose() => Set.Root.DestroyNow();

    private List<SceneObject> Build(InteractableSet set, SceneObject parent)
    {
        var models = set.template_names.ConvertAll(PieceModel.Load);
        List<SceneObject> built = [];
        foreach (var (i, template) in set.instances.Index())
        {
            var piece = new SceneObject(set.template_names[template]).At(set.positions[i]).Turned(set.rotations[i]).OnLayer(CasterLayer)
                .With(new MeshRenderer(models[template].Mesh, room.PieceMaterial(models[template].Color)));
            piece.Transform.LocalScale = set.scales[i];
            built.Add(piece);
        }

        parent.Add(built);
        Pieces.AddRange(built);
        return built;
    }
}
