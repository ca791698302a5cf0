using System.Threading.Tasks;

namespace kel;

public static partial class Textures
{
    public static void Point(Texture tex, int newWidth, int newHeight) => Rescale(tex, newWidth, newHeight, useBilinear: false);

    public static void Bilinear(Texture tex, int newWidth, int newHeight) => Rescale(tex, newWidth, newHeight, useBilinear: true);

    /// <summary>Resizes a flat texture in place, with its picture.</summary>
    /// <param name="multithreaded">Whether the rows are shared among the processor's cores.</param>
    public static void Rescale(Texture tex, int newWidth, int newHeight, bool useBilinear, bool multithreaded = false)
    {
        if (!IsPlain2D(tex))
            throw new ArgumentException("Only a plain flat texture can be rescaled.", nameof(tex));

        var source = new SourcePicture(tex, newWidth, newHeight);
        var scaled = new Color[newWidth * newHeight];
        Parallel.For(0, newHeight, new ParallelOptions { MaxDegreeOfParallelism = multithreaded ? Environment.ProcessorCount : 1 }, y =>
        {
            for (int x = 0; x < newWidth; x++)
                scaled[y * newWidth + x] = useBilinear ? source.Blended(x, y) : source.Nearest(x, y);
        });

        tex.Resize(newWidth, newHeight);
        for (int i = 0; i < scaled.Length; i++)
            tex.SetPixel(i % newWidth, i / newWidth, scaled[i]);
        tex.Apply();
    }

    public static Color ColorLerpUnclamped(Color c1, Color c2, float t) => Math.lerp(c1, c2, t);

    /// <summary>A copy of a texture's texels, sampled at the positions of a picture of another size.</summary>
    private sealed class SourcePicture(Texture texture, int newWidth, int newHeight)
    {
        private readonly int width = texture.Width;
        private readonly int height = texture.Height;

        private readonly Color[] texels =
            [.. Enumerable.Range(0, texture.Width * texture.Height).Select(i => texture.GetPixel(i % texture.Width, i / texture.Width))];

        // In whole numbers: a float cannot count the texels of a large picture.
        public Color Nearest(int x, int y) => At((int)((long)x * width / newWidth), (int)((long)y * height / newHeight));

        public Color Blended(int x, int y)
        {
            float across = Math.Modf((width - 1f) / newWidth * x, out float left);
            float up = Math.Modf((height - 1f) / newHeight * y, out float bottom);
            (int column, int row) = ((int)left, (int)bottom);
            Color below = ColorLerpUnclamped(At(column, row), At(column + 1, row), across);
            Color above = ColorLerpUnclamped(At(column, row + 1), At(column + 1, row + 1), across);
            return ColorLerpUnclamped(below, above, up);
        }

        private Color At(int x, int y) => texels[Math.Min(y, height - 1) * width + Math.Min(x, width - 1)];
    }
}
