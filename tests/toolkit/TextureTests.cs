/*
 * Checks creation, rescaling, saving and loading of textures, the Fourier transform, and the
 * drawing of sound as pictures. Each test fills its input with values whose result can be worked
 * out by hand and reads single pixels or numbers back. No engine is needed, and nothing is shared
 * between tests.
 */
using kel;

namespace Falvin.Toolkit.Tests;

public class TextureTests
{
    /// <summary>
    /// Depth 0 gives a flat texture, a positive depth a volume and a negative one an array of that
    /// many layers; height -1 gives a cube with six faces.
    /// </summary>
    [Theory]
    [InlineData(4, 0, TextureDimension.Flat, 1)]
    [InlineData(-1, 1, TextureDimension.Cube, 6)]
    [InlineData(4, -4, TextureDimension.Array, 4)]
    [InlineData(4, 3, TextureDimension.Volume, 3)]
    public void Sizes_choose_the_kind_and_every_layer_keeps_its_precision(int height, int depth, TextureDimension kind, int layers)
    {
        var texture = (DataTexture)Textures.Constant(new Color(1234.5f, 1, 1), 4, height, depth, Textures.Format.RFloat);
        Assert.Equal((kind, layers), (texture.Dimension, texture.Depth));
        // 1234.5 would not survive a detour through byte colours. The format stores red alone, so
        // green and blue read as 0.
        Assert.Equal(new Color(1234.5f, 0, 0), texture.GetPixel(3, 3, layers - 1));
    }

    /// <summary>
    /// Each texel holds its own index. Picking the nearest in 4 × 4 takes every second one. The
    /// bilinear step is (old size - 1) / new size: 3 to 2 gives 1, hence 0, 1, 3, 4, and 2 to 2
    /// gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, 4, false, 2, 2, new[] { 0f, 2, 8, 10 })]
    [InlineData(3, 3, true, 2, 2, new[] { 0f, 1, 3, 4 })]
    [InlineData(1, 2, true, 2, 2, new[] { 0f, 0, 0.5f, 0.5f })]
    [InlineData(1, 1, true, 2, 1, new[] { 0f, 0 })]
    public void Rescaling_picks_these_texels(int width, int height, bool bilinear, int newWidth, int newHeight, float[] expected)
    {
        var texture = new DataTexture(width, height, TexelFormat.RedFloat);
        for (int i = 0; i < width * height; i++)
            texture.SetPixel(i % width, i / width, new Color(i, 0, 0));

        Textures.Rescale(texture, newWidth, newHeight, bilinear, multithreaded: true);
        Assert.Equal(expected, expected.Select((_, i) => texture.GetPixel(i % newWidth, i / newWidth).R));
    }

    [Fact]
    public void Saving_picks_the_encoding_and_loading_refuses_what_is_no_picture()
    {
        using var folder = new TemporaryFolder();
        var noise = new Texture(32, 32);
        // Noise compresses badly, so any loss shows in the pixels and the quality setting shows in
        // the file size. The seed keeps runs alike.
        new Random(1).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(noise.Pixels));
        Assert.True(Textures.Save(folder.PathOf("a/exact.png"), noise, 75));
        // The unsupported extension leads to a JPEG named fine.jpg, which is loaded below.
        Assert.True(Textures.Save(folder.PathOf("fine.tga"), noise, 95) && Textures.SaveJPG(folder.PathOf("rough.jpg"), noise, 10));
        Assert.False(Textures.SavePNG(folder.PathOf("target.png"), new RenderTarget(2, 2)));

        Assert.Equal(noise.Pixels, Textures.Load2D(folder.PathOf("a/exact.png"))!.Pixels);
        Assert.Equal(32, Textures.Load2D(folder.PathOf("fine.jpg"))!.Width);
        Assert.True(new FileInfo(folder.PathOf("rough.jpg")).Length < new FileInfo(folder.PathOf("fine.jpg")).Length / 2);
        File.WriteAllText(folder.PathOf("broken.png"), "no picture");
        Assert.Null(Textures.Load2D(folder.PathOf("broken.png")));
    }

    [Fact]
    public void The_transform_agrees_with_the_definition_and_inverts()
    {
        // The transform overwrites its arrays, so it works on a copy and the input stays available
        // for both comparisons.
        double[] input = [3, -1, 4, 1, -5, 9, 2, 6], real = [.. input], imaginary = new double[8];
        var transform = new Textures.FFT2();
        // The argument is the power of two: 3 stands for 8 values.
        transform.init(3);
        transform.run(real, imaginary);
        for (int k = 0; k < 8; k++)
        {
            // This is the defining sum, each input turned by -2πkn/8, computed directly as an
            // independent check.
            Complex expected = input.Select((x, n) => Complex.FromPolarCoordinates(x, -double.Tau * k * n / 8)).Aggregate(Complex.Add);
            Assert.InRange((expected - new Complex(real[k], imaginary[k])).Magnitude, 0, 1e-9);
        }

        transform.run(real, imaginary, inverse: true);
        // The inverse must also divide by 8 to return the input; rounding hides the floating-point
        // error.
        Assert.Equal(input, real.Select(value => double.Round(value, 9)));
    }

    [Fact]
    public void A_waveform_keeps_full_scale_in_the_picture_however_long_the_clip()
    {
        var texture = new Texture(4096, 4);
        // About 146 samples share each column, so averaging would lose the single peaks at both
        // ends. They must reach the bottom and top rows, while silence stays on the middle line.
        Assert.True(Textures.AudioWave(texture, new SoundClip("", [-1, .. new float[600_000], 1], 1, 8000), Color.Red));
        Assert.Equal([Color.Red, Color.Red, Color.Red, Color.Black],
            [texture.GetPixel(0, 0), texture.GetPixel(4000, 2), texture.GetPixel(4095, 3), texture.GetPixel(9, 3)]);
    }

    [Fact]
    public void A_tone_shows_in_its_rows_even_in_a_clip_shorter_than_the_picture_is_wide()
    {
        var texture = new Texture(600, 64);
        // 20 turns in 128 samples are 40 in 256, and the tone shows at row 40.
        var tone = new SoundClip("", [.. Enumerable.Range(0, 300).Select(i => MathF.Sin(MathF.Tau * i * 20 / 128))], 1, 8000);
        Assert.True(Textures.AudioSpectrogram(texture, tone, new Gradient((0, Color.Black), (1, Color.White))));
        // The six lowest rows are left out of the search for the brightest one.
        Assert.Equal(40, Enumerable.Range(6, 58).MaxBy(row => texture.GetPixel(300, row).R));
    }
}
