/*
 * Turns a level's piece models into playable objects and registers them by kind, so that a lookup
 * by name yields a template. The model and its hull are prepared when the content is looked up,
 * and the template's builder then makes a piece from them. Grabbable and rotable pieces share the
 * Selectable base, which adds an outline and a selection trigger to the solid that static pieces
 * use too. Touch pieces go their own way, with a box instead of a hull.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using static Falvin.App.PlayLooks;

namespace Falvin.App;

/// <summary>Makes playable pieces out of a level's solids, as the resources "Blocks/KIND/NAME".</summary>
internal static class PieceTemplates
{
    private const float ArrowSize = 1.7f;
    private const float ArrowGap = 1.2f;
    private const float LockSize = 2.6f;
    /// <summary>
    /// Limits of a turning ring's radius, which otherwise follows the size of the piece.
    /// </summary>
    private const float SmallestRing = 3, LargestRing = 6.5f;

    public static void Register()
    {
        Register("Grabbables", Grabbable);
        Register("Rotables", Rotable);
        Register("Statics", Static);
        // Touch pieces collide as boxes, so the hull is dropped here.
        Register("Touch", (model, _) => Touch(model));
    }

    public static SceneObject Prize(PrizeModel prize)
    {
        var paint = new Material("Play/Prize") { MainTexture = prize.Paint };
        // The shader is told the height of the mesh, so this must be the same mesh that the model
        // below draws.
        paint.SetFloat("_Height", prize.Mesh.Bounds.Size.Y);
        return new SceneObject("Prize").At(prize.Position)
            .With(new CompletedObject { animation_curve = Curve.EaseInOut(0.3f, 0, 2.2f, 1) })
            .Add(new SceneObject("model").Add(Model("figure", prize.Mesh, paint).OnLayer(LevelLayers.Casters)));
    }

    private static void Register(string kind, Func<PieceModel, Vector3[], SceneObject> build) =>
        Content.Register($"Blocks/{kind}/", name =>
        {
            PieceModel model = PieceModel.Load(name);
            Vector3[] hull = MeshCollider.Outermost(model.Mesh.Vertices);
            // The closure keeps the model and the hull, so pieces built from one template share
            // them. The build itself is deferred, which matters because the material depends on
            // the current room.
            return new Template(() => build(model, hull).Named(name));
        });

    private static SceneObject Static(PieceModel model, Vector3[] hull)
    {
        // The sign's centre is 0.6 * 2.6 = 1.56 above the top of the piece. Half the sticker is
        // 1.3, so a gap of 0.26 remains. It starts hidden, and StaticObject holds the reference to
        // it.
        SceneObject sign = Sticker(Icons.Lock, Tone.Cream, LockSize)
            .At(model.Bounds.Center.X, model.Bounds.Max.Y + LockSize * 0.6f, model.Bounds.Min.Z - 0.1f).Named("lock").Inactive();
        return new SceneObject().With(new StaticObject { sign = sign }).Add(Solid(model, hull), sign);
    }

    private static SceneObject Grabbable(PieceModel model, Vector3[] hull) =>
        Selectable(model, hull).With(new Grabbable { wand_effect_color = Carrying }).Add(Arrows(model.Bounds));

    private static SceneObject Rotable(PieceModel model, Vector3[] hull)
    {
        // The pivot is the model's origin, so the farthest hull point from it in the plane sets
        // the ring: 4.2 gives 5.1. A reach of 1.5 would give 2.4 and is raised to 3, and a reach
        // of 7 would give 7.9 and is cut to 6.5.
        float radius = Math.Clamp(hull.Max(point => point.AsVector2().Length()) + 0.9f, SmallestRing, LargestRing);
        // Two equal rings are made, and the one named "ghost" is handed to Rotable as
        // gizmoInactive. A spoke is added only if the bounds leave out the pivot; the centre is
        // then away from the origin, so the spoke has a length and a direction.
        return Selectable(model, hull)
            .Add(
                Sticker(Icons.Turn, Tone.Cream, 1.9f).At(0, 0, model.Bounds.Min.Z - 0.05f),
                TurningRing("gizmo", radius),
                TurningRing("ghost", radius).Get(out RotationGizmo ghost))
            .Add(model.Bounds.Contains(Vector3.Zero) ? [] : [Spoke(model.Bounds.Center)])
            .With(new Rotable { gizmoInactive = ghost });
    }

    /// <summary>Joins a piece to a pivot that lies outside it.</summary>
    private static SceneObject Spoke(Vector3 end) =>
        Model("spoke", Primitives.Cylinder(0.14f, end.Length(), segments: 8), Materials.Lit(Brass, Surface.Metal))
            .At(end / 2).Turned(Rotations.FromTo(Vector3.UnitY, end));

    /// <summary>
    /// The box takes its width and height from the model, but its depth is fixed and centred on z =
    /// 0. Thin and thick pieces therefore fill the same slab, from -TouchHalfDepth to
    /// +TouchHalfDepth.
    /// </summary>
    private static SceneObject Touch(PieceModel model) =>
        Model("piece", model.Mesh, MaterialOf(model)).OnLayer(LevelLayers.Touch)
            .With<TouchObject>()
            .With(new BoxCollider
            {
                Center = model.Bounds.Center with { Z = 0 },
                Size = model.Bounds.Size with { Z = 2 * Stage.TouchHalfDepth },
            })
            .Add(Sticker(Icons.HandRight, Tone.Cream, 2.5f).At(0, 0, model.Bounds.Min.Z - 0.05f));

    /// <summary>
    /// The hull is used twice: here as a trigger on the Selectable layer, and in Solid as a firm
    /// collider on the Casters layer. The body is kinematic, so scripts move the piece and forces
    /// do not.
    /// </summary>
    private static SceneObject Selectable(PieceModel model, Vector3[] hull) =>
        new SceneObject().OnLayer(LevelLayers.Selectable)
            .With(new Body { IsKinematic = true })
            .With(new MeshCollider { Points = hull, IsTrigger = true })
            .Add(Solid(model, hull), Outline(model.Mesh));

    private static SceneObject Solid(PieceModel model, Vector3[] hull) =>
        Model("solid", model.Mesh, MaterialOf(model)).With(new MeshCollider { Points = hull }).OnLayer(LevelLayers.Casters);

    /// <summary>
    /// Needs a living GameState, because the room decides how the model's colour is rendered.
    /// Pieces can therefore be built only once the level exists.
    /// </summary>
    private static Material MaterialOf(PieceModel model) =>
        Room.All[GameState.I!.RoomIndex].PieceMaterial(model.Color);

    /// <summary>
    /// The same radius goes to the drawn ring and to RotationGizmo, so the cursor's path and the
    /// picture agree.
    /// </summary>
    private static SceneObject TurningRing(string name, float radius) =>
        new SceneObject(name, active: false)
            .With(Ring(radius, overEverything: true), out MeshRenderer plane)
            .Add(Model("cursor", Primitives.Sphere(0.42f, segments: 12), Materials.Unlit(Color.White))
                .Add(Halo(Turning, 1.5f)).As(out SceneObject cursor))
            .With(new RotationGizmo { plane = plane, Radius = radius, cursor = cursor.Transform, wand_effect_color = Turning });

    /// <summary>An arrowhead beyond each side of a piece.</summary>
    private static SceneObject Arrows(Bounds bounds)
    {
        // The four arrows share this quad and the material below, so a change to the material
        // shows on all of them.
        Mesh quad = Primitives.Quad(ArrowSize, ArrowSize);
        Material material = Materials.Transparent(Color.White, Texture.Load("art/level/arrow", mipmaps: true));
        // Keeps the arrows visible when another piece stands in front of them.
        material.DepthTest = false;
        return new SceneObject("translate_gizmo", active: false).Add(Enumerable.Range(0, 4).Select(side =>
        {
            Quaternion turn = Rotations.Euler(0, 0, side * 90);
            // The turned axis picks out one extent: with extents of 3 by 2, side 0 lies 2 + 1.2 =
            // 3.2 above the centre, and side 1 lies 3 + 1.2 = 4.2 to the left.
            Vector3 offset = turn.Rotate(Vector3.UnitY) * (bounds.Extents + new Vector3(ArrowGap));
            return Model("arrow", quad, material).Turned(turn).At(bounds.Center + offset);
        }));
    }
}
