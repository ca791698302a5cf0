/*
 * Renders small scenes and reads the pixels back to check orientation, visibility, shadows, edge
 * smoothing, clearing and the use of memory. Tests that draw run inside TestEngine.WithWindow,
 * while those that need only mathematics or decoding do without a window. Most follow one path:
 * SpawnCamera makes a camera with its own target, Spawn places meshes before it, Render draws
 * them, and ColorAt looks up the pixel where a point of the world landed.
 */
namespace Falvin.Engine.Tests;

public class RenderingTests
{
    /// <summary>
    /// Side of the square target in pixels. The expected positions of pixels depend on it, such as
    /// 16 for a quarter of the picture.
    /// </summary>
    private const int Size = 64;

    /// <summary>
    /// The Radeon row names LLVM too, as its driver does, so looking for that word alone would take
    /// a graphics card for a software renderer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("AMD Radeon RX 580 Series (polaris10, LLVM 15.0.6, DRM 3.49, 6.1.0-13-amd64)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1050/PCIe/SSE2", false)]
    public void RenderersThatDrawOnTheProcessorAreKnownByName(string renderer, bool software) =>
        Assert.Equal(software, Display.IsSoftware(renderer));

    [Fact]
    public void PictureIsNeitherMirroredNorUpsideDown() => TestEngine.WithWindow(_ =>
    {
        Texture corners = new(2, 2) { Filter = TextureFilter.Point };
        Color32[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        // Pixels run row by row from the bottom left, so red belongs at the lower left and white
        // at the upper right, the order in which the places below are listed.
        colors.CopyTo(corners.Pixels);
        Camera camera = SpawnCamera();
        // The texture goes through PNG and back first, so a flip in the encoder or decoder alone
        // would show up here as well.
        Spawn(Primitives.Quad(4, 4), Materials.Unlit(Color.White, Texture.Decode(corners.EncodePng())));

        camera.Render();
        var copy = new RenderTarget(Size, Size);
        Graphics.Blit(camera.Target, copy);

        Vector3[] places = [new(-1.8f, -1.8f, 0), new(1.8f, -1.8f, 0), new(-1.8f, 1.8f, 0), new(1.8f, 1.8f, 0)];
        Assert.Equal(colors, places.Select(place => (Color32)ColorAt(camera, place)));
        // Screen coordinates start at the bottom left, and Z is the distance in front of the
        // camera, 10 from z = -10 to the quad.
        Assert.True(camera.WorldToScreen(places[3]) is { X: > Size / 2, Y: > Size / 2, Z: 10 });
        Assert.Equal(camera.Target!.Pixels, copy.Pixels);
    });

    [Fact]
    public void DepthLayersFacingAndTransparencyDecideWhatShows() => TestEngine.WithWindow(_ =>
    {
        Camera camera = SpawnCamera();
        // Mask 1 admits layer 0 alone, which keeps out the green quad on layer 5.
        camera.CullingMask = 1;
        // Spawned first yet nearest to the camera, the transparent quad must still be blended over
        // the box, not drawn before it.
        Spawn(Primitives.Quad(), Materials.Transparent(Color.Blue.WithAlpha(0.5f))).At(0, 0, -3);
        // Negative scale mirrors the box and reverses its winding; its outer faces must show all
        // the same.
        Spawn(Primitives.Box(Vector3.One), Materials.Unlit(Color.Red)).Scaled(new Vector3(-1, 1, 1));
        Spawn(Primitives.Sphere(), Materials.Unlit(Color.Green)).At(0, 0, 2);
        Spawn(Primitives.Quad(), Materials.Unlit(Color.Green)).At(0, 0, -1).OnLayer(5);
        // Turned by 180 degrees, this quad shows the camera its back, which is not drawn.
        Spawn(Primitives.Quad(), Materials.Unlit(Color.Green)).At(0, 0, -2).Turned(0, 180, 0);

        camera.Render();

        // Half blue over red gives 127 or 128 of each, depending on rounding. Any green means that
        // something hidden came through.
        Assert.True((Color32)ColorAt(camera, default) is { R: 127 or 128, G: 0, B: 127 or 128, A: 255 });
    });

    [Fact]
    public void EveryPrimitiveFacesOutwards()
    {
        Mesh[] meshes = [Primitives.Box(Vector3.One), Primitives.Sphere(), Primitives.Cylinder(), Primitives.Torus(2, 1)];
        Assert.All(meshes, mesh => Assert.All(mesh.Triangles.Chunk(3), corner =>
        {
            Vector3 origin = mesh.Vertices[corner[0]];
            // The winding of a triangle must agree with its stored normal, or its outside would be
            // culled. A triangle without area gives a zero product and passes.
            Vector3 face = Vector3.Cross(mesh.Vertices[corner[1]] - origin, mesh.Vertices[corner[2]] - origin);
            Assert.True(Vector3.Dot(face, mesh.Normals[corner[0]]) > -1e-6f);
        }));
    }

    [Fact]
    public void ShadowFallsBehindItsCasterAndFollowsIt() => TestEngine.WithWindow(_ =>
    {
        Camera camera = SpawnCamera();
        camera.CullingMask = 1;
        // Shadow mask 2 means layer 1, which the camera's mask leaves out: the caster throws a
        // shadow but is not seen itself.
        new SceneObject().At(0, 0, -20).With(new Light { ShadowMask = 2, Range = 40 }).Spawn();
        camera.Background = Color.White;
        Spawn(Primitives.Quad(20, 20), new Material("Shadow/Receiver"));
        SceneObject caster = Spawn(Primitives.Sphere(), Materials.Lit(Color.White)).At(1, 1, -10).OnLayer(1);
        // The caster stands halfway between the light at z = -20 and the wall at 0, so its shadow
        // falls at twice its offset: from (1, 1) to (2, 2). The opposite corner gives the
        // unshadowed brightness.
        float Darkening() => ColorAt(camera, new Vector3(-2, -2, 0)).R - ColorAt(camera, new Vector3(2, 2, 0)).R;

        camera.Render();
        Assert.InRange(Darkening(), 0.3f, 1);

        // The shadow moves to (2, -2), away from both points compared, so their difference must
        // vanish.
        caster.At(1, -1, -10);
        camera.Render();
        Assert.InRange(Darkening(), -0.05f, 0.05f);
    });

    [Fact]
    public void AShadowsSoftRimIsTheSameWhereverTheOtherCastersAre() => TestEngine.WithWindow(_ =>
    {
        const int Wide = 256;
        Camera camera = new SceneObject().At(0, 0, -10).Spawn().Attach(new Camera { Target = new RenderTarget(Wide, Wide, depth: true) });
        camera.CullingMask = 1;
        camera.Background = Color.White;
        new SceneObject().At(0, 0, -20).With(new Light { ShadowMask = 2, Range = 40 }).Spawn();
        Spawn(Primitives.Quad(20, 20), new Material("Shadow/Receiver"));
        // A box facing the light fills the square that its corners span in the shadow map, to the edge of what is blurred.
        Spawn(Primitives.Box(Vector3.One), Materials.Lit(Color.White)).At(1, 1, -10).OnLayer(1);
        // Returns the upper right quarter of the picture, where the first box's shadow lies.
        Color32[] Quarter()
        {
            camera.Render();
            Color32[] pixels = camera.Target!.Pixels.ToArray();
            return [.. pixels.Where((_, i) => i % Wide >= Wide / 2 && i / Wide >= Wide / 2)];
        }

        Color32[] alone = Quarter();
        // The small box throws its shadow near (-4, -4), in the opposite quarter. It can change
        // the quarter compared only by altering how the shadow map is laid out or blurred.
        Spawn(Primitives.Box(Vector3.One * 0.1f), Materials.Lit(Color.White)).At(-2, -2, -10).OnLayer(1);
        Color32[] beside = Quarter();

        // A dark core and pixels of a middling shade must both be present, or the equality below
        // could hold for a picture without a soft shadow.
        Assert.Contains(alone, pixel => pixel.R < 128);
        Assert.Contains(alone, pixel => pixel.R is > 128 and < 250);
        Assert.Equal(alone, beside);
    });

    [Fact]
    public void AWallThatShowsOnlyTheShadowIsDrawnOnlyWhereTheShadowCanFall() => TestEngine.WithWindow(_ =>
    {
        const int Wide = 128;
        Camera camera = new SceneObject().At(0, 0, -10).Spawn().Attach(new Camera { Target = new RenderTarget(Wide, Wide), CullingMask = 1 });
        camera.Background = Color.White;
        new SceneObject().At(0, 0, -20).With(new Light { ShadowMask = 2, Range = 40 }).Spawn();
        var wall = Spawn(Primitives.Quad(20, 20), new Material("Shadow/Receiver")).Get<MeshRenderer>()!;
        SceneObject box = Spawn(Primitives.Box(Vector3.One), Materials.Lit(Color.White)).At(1, 1, -10).OnLayer(1);
        // Sets the mode and renders anew on each call, so the colours looked up afterwards belong
        // to the latest picture.
        Color32[] Picture(bool onlyShadow)
        {
            wall.ShowsOnlyShadow = onlyShadow;
            camera.Render();
            return camera.Target!.Pixels.ToArray();
        }

        Color32[] whole = Picture(onlyShadow: false);
        Assert.Contains(whole, pixel => pixel.R < 128);
        // The background is as white as the unshadowed wall, so leaving out parts of the wall must
        // not change a single pixel.
        Assert.Equal(whole, Picture(onlyShadow: true));

        // An outline over the whole wall shows what is drawn: around the shadow, and nowhere once nothing casts one.
        Texture white = new(1, 1);
        white.Pixels[0] = Color.White;
        wall.Material!.SetTexture("_Outline", white);
        wall.Material.SetInt("_Channel", 1);
        wall.Material.SetColor("_OutlineColor", Color.Red);
        Picture(onlyShadow: true);
        Assert.Equal(Color.Red, NearShadow());
        Assert.Equal(Color.White, FarCorner());
        // With its only caster gone, the wall has no shadow to show and must not be drawn; the
        // last check shows that the outline still covers it in the ordinary mode.
        box.Active = false;
        Picture(onlyShadow: true);
        Assert.Equal(Color.White, NearShadow());
        Picture(onlyShadow: false);
        Assert.Equal(Color.Red, FarCorner());

        Color NearShadow() => ColorAt(camera, new Vector3(2, 2, 0));
        Color FarCorner() => ColorAt(camera, new Vector3(-4, -4, 0));
    });

    [Fact]
    public void EdgesAreSmoothedOnlyAroundTheChosenRenderers() => TestEngine.WithWindow(_ =>
    {
        Camera camera = SpawnCamera();
        SceneObject chosen = Spawn(Primitives.Quad(3, 3), Materials.Unlit(Color.White)).At(-2.5f, 0, 0).Turned(0, 0, 30);
        Spawn(Primitives.Quad(3, 3), Materials.Unlit(Color.White)).At(2.5f, 0, 0).Turned(0, 0, 30);
        // It stays off where a graphics card multisamples instead, but it draws there as well.
        EdgeSmoothing smoothing = camera.Owner.Attach(new EdgeSmoothing(region: null));
        smoothing.Enabled = true;
        // The slanted edges of the white squares on black show steps unless they are smoothed.
        Color32[] Half(bool left) => [.. camera.Target!.Pixels.ToArray().Where((_, i) => i % Size < Size / 2 == left)];
        // Counts pixels that are neither nearly black nor nearly white; here these can only come
        // from smoothed edges.
        static int Greys(Color32[] pixels) => pixels.Count(pixel => pixel.R is > 12 and < 243);

        camera.Render();
        Color32[] left = Half(left: true);
        Assert.True(Greys(left) > 8 && Greys(Half(left: false)) > 8);

        // Smoothing only a part of the picture smooths it as smoothing all of it did.
        smoothing.Around = renderer => renderer.Owner == chosen;
        camera.Render();
        Assert.Equal(left, Half(left: true));
        Assert.Equal(0, Greys(Half(left: false)));
    });

    [Fact]
    public void TheWindowIsClearedUnderACameraThatLeavesItsPictureAsItWas() => TestEngine.WithWindow(engine =>
    {
        engine.Draws = true;
        Camera camera = new SceneObject().At(0, 0, -10).Spawn().Attach(new Camera { Background = Color.Red });
        var corner = new Texture(1, 1);
        // This camera has no target, so it draws to the window, and the handler reads the window's
        // corner once the frame is drawn.
        Runtime.Drawn += ReadCorner;
        try
        {
            engine.Step();
            Assert.Equal(Color.Red, corner.GetPixel(0, 0));

            // The window's own clear is left out only under a camera that clears the picture itself.
            camera.Clear = CameraClear.Nothing;
            engine.Step(2);
            Assert.Equal(Color.Black, corner.GetPixel(0, 0));
        }
        finally
        {
            // Runtime.Drawn is static and would otherwise keep calling this handler in later
            // tests.
            Runtime.Drawn -= ReadCorner;
        }

        void ReadCorner() => corner.ReadPixels(null, 0, 0, 1, 1);
    });

    [Fact]
    public void ImmediateDrawingFollowsTheCameraOrTheUnitSquare() => TestEngine.WithWindow(engine =>
    {
        Camera camera = SpawnCamera();
        camera.Rendered += () =>
        {
            // While the camera is rendering, immediate drawing uses its view, so these are world
            // units.
            FillSquare(2, 3, Color.Red);
            Immediate.PushMatrix();
            // From here coordinates run from 0 to 1 over the picture: 0.25 of 64 pixels is 16, so
            // pixel 15 is the last green one. The push and pop keep this change from outlasting
            // the handler.
            Immediate.LoadOrtho();
            FillSquare(0, 0.25f, Color.Green);
            Immediate.PopMatrix();
        };

        engine.Step();

        Assert.Equal(Color.Red, ColorAt(camera, new Vector3(2.5f, 2.5f, 0)));
        Assert.Equal(Color.Green, camera.Target!.GetPixel(15, 15));
        Assert.Equal(Color.Black, camera.Target.GetPixel(16, 16));
    });

    [Fact]
    public void RayThroughAPointsPixelMeetsThePoint()
    {
        using TestEngine engine = TestEngine.Headless();
        // Placed off centre and turned about all three axes, so that a swapped axis or a wrong
        // sign cannot cancel out.
        Camera camera = new SceneObject().At(4, 2, -9).Turned(10, -20, 5).Spawn().Attach<Camera>();
        var point = new Vector3(1, 2, 3);

        Ray ray = camera.ScreenToRay(camera.WorldToScreen(point).AsVector2());

        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))) < 1e-3f);
    }

    [Fact]
    public void AJpgIsReadUprightAndRubbishIsRefused()
    {
        const string BlackOverRed = """
            /9j/4AAQSkZJRgABAQAAAQABAAD/2wBDABALDA4MChAODQ4SERATGCgaGBYWGDEjJR0oOjM9PDkzODdASFxOQERXRTc4UG1RV19i
            Z2hnPk1xeXBkeFxlZ2P/2wBDARESEhgVGC8aGi9jQjhCY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2Nj
            Y2NjY2NjY2P/wAARCAAgABADASIAAhEBAxEB/8QAFgABAQEAAAAAAAAAAAAAAAAAAAYH/8QAFBABAAAAAAAAAAAAAAAAAAAAAP/E
            ABYBAQEBAAAAAAAAAAAAAAAAAAAFBv/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/AM/ABTAJbeP/2Q==
            """;

        Texture decoded = Texture.Decode(Convert.FromBase64String(BlackOverRed))!;

        // Rows count from the bottom, so the red lower half is found at y = 2 and the black upper
        // half at y = 30.
        Assert.True(decoded.GetPixel(8, 2).R > 0.9f && decoded.GetPixel(8, 30).R < 0.1f);
        // Data cut short, like no data at all, gives null and not an exception.
        Assert.Null(Texture.Decode(decoded.EncodePng().AsSpan(0, 40)));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void DrawingGoesOnAfterItsTargetWasDisposed() => TestEngine.WithWindow(_ =>
    {
        Camera camera = SpawnCamera();
        // The target is disposed by the camera's own handler, while the camera still refers to it.
        // Blitting to it afterwards must throw, yet drawing to a new target has to work as before.
        camera.Rendered += camera.Target!.Dispose;
        camera.Render();
        Assert.Throws<ObjectDisposedException>(() => Graphics.Blit(Texture.White, camera.Target));

        var target = new RenderTarget(Size, Size);
        Graphics.Blit(Texture.White, target);

        Assert.Equal(Color.White, target.GetPixel(1, 1));
    });

    [Fact]
    public void FramesAllocateNothingAndOldScenesLeaveTheDevice() => TestEngine.WithWindow(engine =>
    {
        engine.Draws = true;
        Scenes.Register("Busy", () =>
        [
            new SceneObject().At(0, 0, -10).With<Camera>().With(new Light { ShadowMask = 1 }),
            new SceneObject().With(new MeshRenderer(Primitives.Sphere(), Materials.Unlit(Color.Red, new Texture(8, 8)))),
            new SceneObject().With(new LineRenderer { Material = Materials.Additive(Color.Blue), Points = [default, Vector3.One] }),
            new SceneObject().With(new ParticleEmitter { Material = Materials.Additive(Color.Red), Rate = 20, Prewarms = true }),
        ]);
        // Loads the scene afresh and draws three frames, so that its meshes and textures are on
        // the device when the allocations are counted. Each load makes new objects, and those of
        // the scene before must have been released.
        int LoadAndCount()
        {
            Scenes.Load("Busy");
            engine.Step(3);
            return GpuMemory.AllocationCount;
        }

        // The higher count of the first two loads is the limit. If a load left anything behind,
        // one of the five that follow would go beyond it.
        int settled = Enumerable.Range(0, 2).Max(_ => LoadAndCount());
        Assert.All(Enumerable.Range(0, 5), _ => Assert.InRange(LoadAndCount(), 1, settled));

        // Measured only after the earlier loads have warmed up code and buffers. The counter
        // covers this thread alone, and ten further frames may not add a single managed byte.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }, 320, 240);

    /// <summary>
    /// Looks along +Z from z = -10, so things near z = 0 are in view and a smaller z is nearer to
    /// the camera.
    /// </summary>
    private static Camera SpawnCamera() =>
        new SceneObject().At(0, 0, -10).Spawn().Attach(new Camera { Target = new RenderTarget(Size, Size, depth: true) });

    private static SceneObject Spawn(Mesh mesh, Material material) => new SceneObject().With(new MeshRenderer(mesh, material)).Spawn();

    /// <summary>
    /// The camera must have a target and have rendered already, and the point must fall inside the
    /// picture, as the projected position is simply cut to whole pixels.
    /// </summary>
    private static Color ColorAt(Camera camera, Vector3 point)
    {
        Vector3 pixel = camera.WorldToScreen(point);
        return camera.Target!.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// Uses the same range for x and y and names the corners in turn around the square, since a
    /// quad with crossed corners would not fill it. The material is chosen before Begin, and the
    /// vertices belong between Begin and End.
    /// </summary>
    private static void FillSquare(float from, float to, Color color)
    {
        Immediate.Use(new Material("Transitions/FadeShader") { Color = color });
        Immediate.Begin(Topology.Quads);
        Immediate.Vertex(from, from);
        Immediate.Vertex(from, to);
        Immediate.Vertex(to, to);
        Immediate.Vertex(to, from);
        Immediate.End();
    }
}
