using Raylib_cs;

namespace Falvin.Engine;

/// <summary>
/// The state of the graphics device. Our drawing happens inside <see cref="Begin"/>; outside it the device is as Raylib's own
/// batch expects to find it.
/// </summary>
internal static unsafe class Device
{
    private static readonly int[] BlendFactors = [0, 1, 0x0306, 0x0300, 0x0307, 0x0302, 0x0301, 0x0304, 0x0305, 0x0308, 0x0303];
    private static int openScopes;

    /// <summary>Starts drawing into a target, or into the window. Scopes nest.</summary>
    public static Scope Begin(RenderTarget? target)
    {
        ObjectDisposedException.ThrowIf(target is { IsDisposed: true }, typeof(RenderTarget));
        if (openScopes++ == 0)
            Rlgl.DrawRenderBatchActive();

        var scope = new Scope(Target);
        Bind(target);
        return scope;
    }

    public static RenderTarget? Target { get; private set; }

    public static void Clear(Color? color, bool depth)
    {
        if (color is { } value)
            GL.ClearColor(value.R, value.G, value.B, value.A);
        Rlgl.EnableDepthMask();
        GL.Clear((color == null ? 0 : GL.ColorBufferBit) | (depth ? GL.DepthBufferBit : 0));
    }

    /// <summary>Confines drawing to the pixels from (x0, y0), counted from the target's bottom left, up to (x1, y1).</summary>
    public static void Scissor(int x0, int y0, int x1, int y1)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
    }

    public static void EndScissor() => Rlgl.DisableScissorTest();

    /// <summary>
    /// A software renderer with few threads is the slowest part of a frame, and it starts on a picture only once that is handed
    /// over. With many, waking them all for each part costs more than it saves; a graphics card needs none of it.
    /// </summary>
    private static readonly bool HandsOver = !Display.HasGraphicsCard && Display.SoftwareRendererThreads <= 4;

    /// <summary>Hands what has been drawn so far to a software renderer with few threads to start on, without waiting for it.</summary>
    public static void HandOver()
    {
        if (HandsOver)
            GL.Flush();
    }

    public static void Apply(in DrawState state, bool mirrored)
    {
        if (state is { SourceBlend: BlendFactor.One, DestinationBlend: BlendFactor.Zero })
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            // Alpha builds up as coverage whatever the colours do, so a target can later be laid over something else.
            Rlgl.EnableColorBlend();
            bool covers = state.DestinationBlend == BlendFactor.OneMinusSourceAlpha;
            Rlgl.SetBlendFactorsSeparate(
                BlendFactors[(int)state.SourceBlend],
                BlendFactors[(int)state.DestinationBlend],
                BlendFactors[(int)(covers ? BlendFactor.One : BlendFactor.Zero)],
                BlendFactors[(int)(covers ? BlendFactor.OneMinusSourceAlpha : BlendFactor.One)],
                GL.FuncAdd,
                GL.FuncAdd);
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        }

        GL.DepthFunc(state.DepthTest == DepthTest.Farther ? GL.GreaterOrEqual : GL.LessOrEqual);
        if (state.DepthTest != DepthTest.Off)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();

        if (state.DepthWrite)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();

        if (state.Cull == CullMode.Off)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();

        // Our space is left-handed: a face is seen from the front when its corners run clockwise.
        GL.FrontFace(mirrored != (state.Cull == CullMode.Front) ? GL.CounterClockwise : GL.Clockwise);
    }

    private static void Bind(RenderTarget? target)
    {
        Target = target;
        Rlgl.EnableFramebuffer(target?.Framebuffer ?? 0);
        Rlgl.Viewport(0, 0, target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
    }

    private static void HandBackToRaylib()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        GL.FrontFace(GL.CounterClockwise);
    }

    public readonly struct Scope(RenderTarget? outer) : IDisposable
    {
        public void Dispose()
        {
            Bind(outer is { IsDisposed: false } ? outer : null);
            if (--openScopes == 0)
                HandBackToRaylib();
        }
    }
}
