using Raylib_cs;

namespace Falvin.Engine;

/// <summary>A texture that cameras, blits and immediate drawing can draw into. It starts transparent black.</summary>
public class RenderTarget(int width, int height, TargetFormat format = TargetFormat.Rgba8, bool depth = false, bool mipmaps = false)
    : Texture(width, height, mipmaps)
{
    static RenderTarget() => Runtime.Stopped += () => Active = null;

    /// <summary>Where <see cref="Graphics"/> and <see cref="Immediate"/> draw and what is read back; null is the window.</summary>
    public static RenderTarget? Active { get; set; }

    public TargetFormat Format { get; } = format;
    public bool HasDepth { get; } = depth;

    /// <summary>A wish that shaders may write to any texel. They cannot in OpenGL 3.3, so it changes nothing here.</summary>
    public bool AllowsRandomWrites { get; set; }

    /// <summary>Whether the target exists on the device.</summary>
    public bool IsCreated => Allocation != null;

    /// <summary>A fresh copy of what has been drawn. Writing to it changes nothing.</summary>
    public override Span<Color32> Pixels => ReadBack().Pixels;

    internal uint Framebuffer
    {
        get
        {
            Create();
            MipmapsAreStale = HasMipmaps;
            return Allocation!.Framebuffer;
        }
    }

    /// <summary>Puts the target on the device now, not at its first use. False when there is no device.</summary>
    public bool Create() => IsCreated || (Runtime.HasGraphics && !IsDisposed && GpuId != 0);

    /// <summary>Fills the target with a colour and, unless told not to, resets its depth.</summary>
    public void Clear(Color color, bool depth = true) => Graphics.Clear(this, color, depth);

    public override void Fill(Color color) => Clear(color, depth: false);

    /// <summary>Sets the depth everywhere, from 0 at the near plane to 1 at the far one.</summary>
    public unsafe void FillDepth(float depth)
    {
        if (!Runtime.HasGraphics)
            return;

        using Device.Scope scope = Device.Begin(this);
        GL.ClearDepth(depth);
        Device.Clear(null, depth: true);
        GL.ClearDepth(1);
    }

    /// <summary>Copies what has been drawn into a new texture.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height);
        copy.ReadPixels(this, 0, 0, Width, Height);
        return copy;
    }

    /// <summary>
    /// Copies as much as fits of a width by height part of the active target, or of the window, from (x, y) on, into this from
    /// its corner.
    /// </summary>
    internal unsafe void CopyFromActive(int x, int y, int width, int height)
    {
        using Device.Scope scope = Device.Begin(Active);
        Rlgl.EnableTexture(GpuId);
        GL.CopyTexSubImage2D(GL.Texture2D, 0, 0, 0, x, y, Math.Min(width, Width), Math.Min(height, Height));
    }

    private protected override unsafe void Create(GpuAllocation allocation)
    {
        PixelFormat pixelFormat = Format switch
        {
            TargetFormat.RedFloat => PixelFormat.UncompressedR32,
            TargetFormat.RedHalf => PixelFormat.UncompressedR16,
            TargetFormat.Red8 => PixelFormat.UncompressedGrayscale,
            TargetFormat.Rgb565 => PixelFormat.UncompressedR5G6B5,
            TargetFormat.Rgba4444 => PixelFormat.UncompressedR4G4B4A4,
            TargetFormat.RgbaHalf or TargetFormat.RedGreenHalf => PixelFormat.UncompressedR16G16B16A16,
            TargetFormat.RgbaFloat or TargetFormat.RedGreenFloat => PixelFormat.UncompressedR32G32B32A32,
            _ => PixelFormat.UncompressedR8G8B8A8,
        };
        allocation.Texture = Rlgl.LoadTexture(null, Width, Height, pixelFormat, 1);
        allocation.Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            allocation.Framebuffer, allocation.Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (HasDepth)
        {
            uint depthBuffer = Rlgl.LoadTextureDepth(Width, Height, true);
            Rlgl.FramebufferAttach(
                allocation.Framebuffer, depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        Clear(default);
    }
}
