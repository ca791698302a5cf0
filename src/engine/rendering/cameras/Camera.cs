namespace Falvin.Engine;

/// <summary>Draws the renderers on its layers, along its own +z: every frame while it is enabled, and whenever it is asked to.</summary>
public sealed partial class Camera : Component
{
    private static readonly List<Camera> Running = [];

    private readonly DrawList drawList = new();

    /// <summary>Raised when it has drawn. Its target is then active, and <see cref="Immediate"/> draws in its view.</summary>
    public event Action? Rendered;

    /// <summary>The enabled camera that draws into the window first.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (Camera camera in Running)
            {
                if (camera.Target == null && (main == null || camera.Order < main.Order))
                    main = camera;
            }

            return main;
        }
    }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Cameras of a higher order draw later, over the others.</summary>
    public int Order { get; set; }

    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>What it draws into; null is the window.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Draws now, enabled or not.</summary>
    /// <param name="replacement">A shader to draw everything with, fed by each renderer's own material values.</param>
    public void Render(Shader? replacement = null)
    {
        if (!Runtime.HasGraphics)
            return;

        var view = new View(WorldToCamera * Projection, Transform.Position, Transform.Rotation);
        if (replacement == null)
        {
            using FrameProfile.Section section = FrameProfile.Time("shadow map");
            Light.PrepareAll(CullingMask);
        }

        using Device.Scope scope = Device.Begin(Target);
        if (Clear != CameraClear.Nothing)
            Device.Clear(Clear == CameraClear.ColorAndDepth ? Background : null, depth: true);
        drawList.Draw(view, CullingMask, replacement);

        if (Rendered != null)
        {
            using FrameProfile.Section section = FrameProfile.Time("after a camera");
            Immediate.RunIn(view, Target, Rendered);
        }
    }

    /// <summary>The layers that the enabled cameras on the window draw.</summary>
    internal static int WindowLayers()
    {
        int layers = 0;
        foreach (Camera camera in Running)
        {
            if (camera.Target == null)
                layers |= camera.CullingMask;
        }

        return layers;
    }

    /// <summary>Renders the enabled cameras that draw into the window, or those that draw into targets.</summary>
    internal static void RenderAll(bool intoWindow)
    {
        Running.SortStably(static camera => camera.Order);
        for (int i = 0; i < Running.Count; i++)
        {
            Camera camera = Running[i];
            try
            {
                if (intoWindow ? camera.Target == null : camera.Target is { IsDisposed: false })
                {
                    using FrameProfile.Section section = FrameProfile.Time(camera.Owner.Name);
                    camera.Render();
                }
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, $"Rendering {camera}");
            }

            // A listener may have switched this camera off.
            if (!camera.IsRunning)
                i--;
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
