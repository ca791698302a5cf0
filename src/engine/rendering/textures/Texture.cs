using Raylib_cs;

namespace Falvin.Engine;

/// <summary>
/// A picture of 8-bit RGBA texels whose rows count from the bottom. It goes to the graphics device when it is first drawn, so it
/// can be made and read with no window, and leaves the device when it is disposed or no longer referred to.
/// </summary>
public partial class Texture : IDisposable
{
    private Color32[]? pixels;
    private TextureFilter filter = TextureFilter.Bilinear;
    private TextureWrap wrap = TextureWrap.Clamp;
    private bool pixelsChanged;
    private bool samplingChanged;

    /// <summary>Makes a transparent black texture.</summary>
    public Texture(int width, int height, bool mipmaps = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        HasMipmaps = mipmaps;
    }

    /// <summary>One white texel: what a shader reads from a texture property that is not set.</summary>
    public static Texture White { get; } = Solid(new Color32(255, 255, 255, 255));

    /// <summary>One transparent black texel.</summary>
    public static Texture Blank { get; } = new(1, 1);

    public string Name { get; set; } = "";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool HasMipmaps { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>Marks the texels as plain numbers, not colours for the eye. The engine converts neither.</summary>
    public bool IsLinear { get; set; }

    public virtual TextureDimension Dimension => TextureDimension.Flat;

    /// <summary>The number of faces, slices or layers.</summary>
    public virtual int Depth => 1;

    public TextureFilter Filter
    {
        get => filter;
        set => (filter, samplingChanged) = (value, true);
    }

    public TextureWrap Wrap
    {
        get => wrap;
        set => (wrap, samplingChanged) = (value, true);
    }

    /// <summary>The texels, row by row from the bottom. Call <see cref="Apply"/> after writing to them.</summary>
    public virtual Span<Color32> Pixels => pixels ??= file == null ? new Color32[Width * Height] : ReadFile(file);

    /// <summary>The texture's name on the device, brought up to date. A disposed texture draws as <see cref="Blank"/>.</summary>
    internal uint GpuId
    {
        get
        {
            if (IsDisposed)
                return Blank.GpuId;

            if (Allocation == null)
            {
                Allocation = GpuMemory.Allocate(this);
                Create(Allocation);
                (pixelsChanged, samplingChanged) = (false, true);
                MipmapsAreStale = HasMipmaps;
            }

            if (pixelsChanged || samplingChanged || MipmapsAreStale)
                Refresh(Allocation.Texture);
            return Allocation.Texture;
        }
    }

    private protected GpuAllocation? Allocation { get; private set; }
    private protected bool MipmapsAreStale { get; set; }

    /// <summary>The texel at a position, which is clamped to the edges.</summary>
    public virtual Color GetPixel(int x, int y) => Pixels[IndexOf(x, y)];

    /// <summary>Sets a texel; a position outside the texture is ignored.</summary>
    public virtual void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < Width && (uint)y < Height)
            Pixels[y * Width + x] = color;
    }

    /// <summary>Sets every texel of every layer, and makes that show.</summary>
    public virtual void Fill(Color color)
    {
        Pixels.Fill(color);
        Apply();
    }

    /// <summary>Changes the size. The content is lost.</summary>
    public virtual void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Allocation?.Free();
        (Width, Height, Allocation, pixels, file) = (width, height, null, null, null);
    }

    /// <summary>Makes changes to the texels show.</summary>
    public void Apply() => pixelsChanged = true;

    /// <summary>Copies a rectangle of the active render target, or of the window, into this texture at (toX, toY).</summary>
    public void ReadPixels(int x, int y, int width, int height, int toX = 0, int toY = 0) =>
        ReadPixels(RenderTarget.Active, x, y, width, height, toX, toY);

    internal unsafe void ReadPixels(RenderTarget? source, int x, int y, int width, int height, int toX = 0, int toY = 0)
    {
        if (toX < 0 || toY < 0 || width < 0 || height < 0 || toX + width > Width || toY + height > Height)
            throw new ArgumentException($"{width}x{height} texels at ({toX}, {toY}) do not fit a {Width}x{Height} texture.");
        if (!Runtime.HasGraphics)
            return;

        using Device.Scope scope = Device.Begin(source);
        int rowsAtOnce = width == Width ? height : 1;
        fixed (Color32* first = Pixels)
        {
            for (int row = 0; row < height; row += rowsAtOnce)
                GL.ReadPixels(x, y + row, width, rowsAtOnce, GL.Rgba, GL.UnsignedByte, first + (toY + row) * Width + toX);
        }

        Apply();
    }

    /// <summary>Frees the texture's memory now.</summary>
    public void Dispose()
    {
        if (this == White || this == Blank)
            return;

        if (RenderTarget.Active == this)
            RenderTarget.Active = null;
        Allocation?.Free();
        (Allocation, pixels, IsDisposed) = (null, null, true);
    }

    private protected int IndexOf(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);

    private protected virtual unsafe void Create(GpuAllocation allocation)
    {
        // A packaged picture that nobody has read or changed need not stay in main memory.
        fixed (Color32* data = pixels == null && file != null ? ReadFile(file) : Pixels)
            allocation.Texture = Rlgl.LoadTexture(data, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    private static Texture Solid(Color32 color) => new(1, 1) { pixels = [color] };

    private unsafe void Refresh(uint id)
    {
        if (pixelsChanged && pixels != null)
        {
            fixed (Color32* data = pixels)
                Rlgl.UpdateTexture(id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, data);
            MipmapsAreStale = HasMipmaps;
        }

        if (MipmapsAreStale)
        {
            int levels;
            Rlgl.GenTextureMipmaps(id, Width, Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }

        int magnify = filter == TextureFilter.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int minify = !HasMipmaps ? magnify : filter switch
        {
            TextureFilter.Point => Rlgl.TEXTURE_FILTER_MIP_NEAREST,
            TextureFilter.Bilinear => Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST,
            _ => Rlgl.TEXTURE_FILTER_MIP_LINEAR,
        };
        int edge = wrap == TextureWrap.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, magnify);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, minify);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, edge);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, edge);
        pixelsChanged = samplingChanged = MipmapsAreStale = false;
    }
}
