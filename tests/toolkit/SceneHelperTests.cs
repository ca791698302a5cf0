/*
 * Checks helpers that search, measure, reshape, recolour and fill scene objects. Each test builds
 * a small object tree, calls the helpers on it and reads the objects back. Destruction, skinning
 * and trigger counting show their results after the engine has been stepped, so those tests step
 * it between the change and the check.
 */
using kel;

namespace Falvin.Toolkit.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Searches_go_depth_first_through_inactive_objects()
    {
        SceneObject root = new SceneObject().Tagged("t").Add(
            new SceneObject("x", active: false).Add(new SceneObject("A").Tagged("t").Add(new SceneObject("B").As(out SceneObject deep))),
            new SceneObject("y").Tagged("t").Add(new SceneObject("A").Tagged("T").Add(new SceneObject("B")))).Spawn();

        // Both branches hold an A/B, and the one under the inactive x comes first in depth-first
        // order.
        Assert.Same(deep, root.Find("A/B", recursively: true));
        // Without recursion A would have to be a direct child of the root.
        Assert.Null(root.Find("A/B", recursively: false));
        // The root has the tag too but is left out of its own search, and "T" does not match "t".
        Assert.Equal(["A", "y"], root.FindObjectsWithTag("t").Select(found => found.Name));

        root.SetLayer(5, alsochildren: true, recursively: false);
        // The tree reads root, x, A, B, y, A, B, so the layer reaches the root and its two direct
        // children.
        Assert.Equal([5, 5, 0, 0, 5, 0, 0], root.Tree(includeInactive: true).Select(node => node.Layer));

        root.DestroyAllChildren();
        // Destruction waits for the next step, and until then the objects remain alive.
        Assert.False(deep.IsDestroyed);
        engine.Step();
        Assert.True(deep.IsDestroyed && !root.IsDestroyed);
    }

    [Fact]
    public void A_placement_survives_the_way_through_a_matrix()
    {
        Transform source = new SceneObject().At(1, 2, 3).Turned(20, 90, 10).Scaled(new Vector3(-2, 3, 4)).Transform;
        Transform copy = new SceneObject().Transform;
        copy.CopyFrom(source.LocalToWorld);
        // Comparing a transformed point, not the separate angles and scales, allows for a mirrored
        // matrix being split up in more than one way.
        Assert.InRange(Vector3.Distance(source.TransformPoint(Vector3.One), copy.TransformPoint(Vector3.One)), 0, 1e-4f);
    }

    [Fact]
    public void Extra_meshes_sit_at_their_parent_and_a_shared_one_is_changed_once()
    {
        Mesh cube = Primitives.Box(Vector3.One);
        SceneObject rock = new SceneObject("Rock").At(5, 0, 0).Spawn();
        rock.AddMeshes([cube, cube, cube], Materials.Lit(Color.White));
        // All three renderers share the cube. Scaling it once per renderer would make it 4 × 4 × 4
        // = 64 wide instead of 4.
        rock.TransformVertices(new Vector3(4, 2, 1), Vector3.Zero);

        // The first mesh goes on the rock itself, and the other two become numbered children.
        Assert.Equal(["Rock_part1", "Rock_part2"], rock.Children.Select(part => part.Name));
        Assert.Equal(Bounds.FromSize(new Vector3(5, 0, 0), new Vector3(4, 2, 1)), rock.GetBounds());
        // The longest side is 4, hence 1/4, and three boxes of 12 triangles make 36.
        Assert.Equal((0.25f, 36), (rock.GetScaleToUnit(), rock.GetTrianglesCount()));
    }

    [Fact]
    public void An_editable_mesh_is_an_independent_copy_with_all_its_submeshes()
    {
        // The first submesh stays empty, so the copy has to keep submesh 1 at its index. The
        // repeated suffix must vanish from the copy's name.
        var mesh = new Mesh { Name = "Cube Instance Instance", Vertices = new Vector3[3], SubmeshCount = 2 };
        mesh.SetTriangles(1, [0, 1, 2]);
        SceneObject holder = new SceneObject().With(new MeshRenderer { Mesh = mesh });
        holder.SetEditableMeshes(recursively: false);
        holder.FlipFaces();

        Assert.Equal("Cube", holder.GetMesh()!.Name);
        // Flipping swaps the first two corners in the copy, while the source mesh keeps 0, 1, 2.
        Assert.Equal([1, 0, 2, 0, 1, 2], holder.GetMesh()!.GetTriangles(1).Concat(mesh.GetTriangles(1)));
    }

    [Fact]
    public void A_mesh_skinned_along_a_line_follows_its_bones()
    {
        var mesh = new Mesh { Vertices = [new(0, -1, 0), new(0, 1.5f, 0), new(0, 9, 0)] };
        mesh.SkinAlongLine(Vector3.Zero, new Vector3(0, 3, 0), nodes: 4);
        // Four nodes along a length of 3 lie 1 apart. Height 1.5 is halfway between bones 1 and 2,
        // and points beyond either end belong wholly to the end bone.
        Assert.Equal([new(0, 1, 0, 0), new(1, 0.5f, 2, 0.5f), new(3, 1, 3, 0)], mesh.BoneWeights);

        SceneObject worm = new SceneObject().Spawn();
        Transform[] bones = [.. Enumerable.Range(0, 4).Select(_ => worm.AddEmpty().Transform)];
        SkinnedMeshRenderer skin = worm.AddSkinnedMesh(mesh, null)!;
        // Binding comes before the move, so the bone's shift counts as a change from its rest
        // position. The middle vertex, half bound to bone 2, then moves 1 of the 2 units.
        skin.Bind(bones);
        bones[2].LocalPosition = new Vector3(2, 0, 0);
        engine.Step();
        Assert.Equal([0, 1, 0], skin.Mesh!.Vertices.Select(vertex => vertex.X));
    }

    [Fact]
    public void Material_changes_stay_with_their_object()
    {
        Material shared = Materials.Lit(Color.Red);
        SceneObject block = new SceneObject().With(new MeshRenderer(Primitives.Quad(), shared));
        // A negative component keeps the material's present value, so red stays 1 and blue 0. The
        // zero alpha switches the renderer off.
        block.SetMaterialColor(new Color(-1, 1, -1, 0), offifvaliszero: true);
        block.SetStandardTransparecy(true);

        Material own = block.GetMaterial()!;
        Assert.Equal((new Color(1, 1, 0, 0), false), (own.Color, block.GetRenderer()!.Enabled));
        Assert.Equal(
            (3, 5, 10, false, 3000), (own.GetInt("_Mode"), own.GetInt("_SrcBlend"), own.GetInt("_DstBlend"), own.DepthWrite, own.Queue));
        // The changes went to the block's own copy; other users of the shared material must not
        // see them.
        Assert.Equal((Color.Red, true), (shared.Color, shared.DepthWrite));
    }

    [Fact]
    public void Sprites_and_terrain_are_not_meshes_but_are_not_empty()
    {
        SceneObject sprite = new SceneObject().With(new SpriteRenderer { Sprite = Texture.White }), ground =
            new SceneObject().With(out Terrain terrain);
        // The heights are all zero, so each normal points straight up.
        terrain.SetHeights(new float[3, 2]);
        Assert.True(sprite.IsSprite() && !ground.HasMesh() && !ground.IsEmpty());
        Assert.All(terrain.Mesh!.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
    }

    /// <summary>
    /// The counts follow the disc's area: about 314 cells for radius 10 and side 1, and 79 for side
    /// 2. Radius 100 would need over 31,000 and stops at the limit of 1024.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 316)]
    [InlineData(10, 2, 80)]
    [InlineData(100, 1, 1024)]
    public void A_flat_grid_covers_its_disc(float radius, float side, int cells)
    {
        FlatGrid grid = new SceneObject().Spawn().Attach<FlatGrid>();
        (grid.radiusConstraint, grid.cellSide) = (radius, side);
        // The fields were set directly, so the edit hook is called by hand to rebuild the grid.
        grid.OnSettingsEdited();
        Assert.Equal((cells, cells), (grid.GetCells(out int inUse).Count(cell => cell.IsRunning), inUse));
    }

    [Fact]
    public void Cells_count_what_straddles_them_until_it_is_gone()
    {
        InTriggerCounter[] cells = new SceneObject().Spawn().Attach<FlatGrid>().GetCells(out _);
        // The visitor is centred on x = 0, the border between two cells, so both count it. Being
        // kinematic, it is not pulled away by gravity.
        SceneObject visitor = new SceneObject().At(0, 0.5f, 0.5f).Scaled(0.5f)
            .With<BoxCollider>().With(new Body { IsKinematic = true }).With(new CountedType { countedTypeID = 7 }).Spawn();
        engine.Step(4);
        Assert.Equal([1, 1], cells.SelectMany(cell => cell.counter.Values));

        visitor.Destroy();
        engine.Step(4);
        // Destruction inside a trigger must lower the counts too; the entries stay, at 0.
        Assert.Equal([0, 0], cells.SelectMany(cell => cell.counter.Values));
    }

    [Fact]
    public void Random_placement_centres_its_grid_and_needs_a_weight()
    {
        var placer =
            new Grid_2D_Randomizer { area = new BoxCollider { Size = new Vector3(4, 1, 3) }, grid_size = (3, 2), entries = [new(null, 0)] };
        SceneObject field = new SceneObject().With(placer).Spawn();
        placer.place();
        Assert.Empty(field.Children);

        // The entry of weight 0 is never drawn, so each place gets a tree.
        placer.entries = [new(null, 0), new(new SceneObject("Tree"), 3)];
        placer.place();
        Assert.Equal("Tree 000,Tree 001,Tree 003,Tree 004,Tree 006,Tree 007", string.Join(',', field.Children.Select(tree => tree.Name)));
        // Three columns and two rows, each 1 apart around the centre, put the last tree at x = 1
        // and z = 0.5.
        Assert.Equal(new Vector3(1, 0, 0.5f), field.Children[^1].Transform.Position);
    }
}
