/*
 * Checks the hash, random number, parsing, text building, angle and colour helpers against fixed
 * results. The tests need no engine and share no state. The alias makes Math the toolkit's own
 * class, so the system one is written out in full.
 */
using kel;
using Math = kel.Math;

namespace Falvin.Toolkit.Tests;

public class TextAndNumberTests
{
    // The FNV-1a values are the algorithm's published test vectors.
    [Fact]
    public void Hashes_match_known_values()
    {
        Assert.Equal([0x811C9DC5, 0xE40C292C, 0xBF9CF968], new[] { "", "a", "foobar" }.Select(text => Utilities.u32_FNV1a(text)));
        // The word ends at the zero character, so "abc" alone is hashed. The 16-bit value folds
        // the halves of 0x0B885C8B together: 0x0B88 xor 0x5C8B is 0x5703, or 22275.
        Assert.Equal((193485963u, 22275), (kel.kel.hash32_word("abc\0d"), kel.kel.hash16_word("abc")));
        Assert.Equal(0u, kel.kel.hash32_word("", 7));
    }

    [Fact]
    public void The_generator_gives_the_known_sequence()
    {
        var random = new Randoms(0);
        // Each raw 64-bit output is divided by 2 to the 64th to give a fraction.
        foreach (ulong raw in new ulong[] { 0x000001623433DE36, 0x000002C46BE76594, 0xB11A42C44FFA1783 })
            Assert.Equal((float)(raw / System.Math.Pow(2, 64)), random.Next());

        random.Reset();
        Assert.Equal(177, random.NextInt());
        random.Reset(-1);
        random.GetState(out _, out ulong stateA, out ulong stateB);
        // The seed -1 is taken as the unsigned 4294967295, and the states are 181353 and 7 times
        // that.
        Assert.Equal((778905203850135ul, 30064771065ul), (stateA, stateB));
        Assert.Equal([-2, -1, 0], Enumerable.Range(0, 100).Select(_ => random.Next(-3, -1)).Distinct().Order());
        Assert.Equal(Vector3.UnitX * 2, random.NextDirection(Vector3.UnitX * 2, 0, 0));
    }

    /// <summary>
    /// Both parsers get 5 as the fallback. "1.5" is no whole number, so ToInt returns 5 while
    /// ToFloat reads it.
    /// </summary>
    [Theory]
    [InlineData("", 0, 5f)]
    [InlineData("x", 5, 5f)]
    [InlineData(" 42 ", 42, 42f)]
    [InlineData("1.5", 5, 1.5f)]
    [InlineData("max", int.MaxValue, float.MaxValue)]
    [InlineData("-inf", 5, float.NegativeInfinity)]
    [InlineData("NaN", 5, 0f)]
    public void Numbers_parse(string text, int whole, float fraction) => Assert.Equal((whole, fraction), (text.ToInt(5), text.ToFloat(5)));

    /// <summary>
    /// Expected fields are divided by a bar because a quoted field may itself contain a comma.
    /// </summary>
    [Theory]
    [InlineData("a,,b", "a||b")]
    [InlineData("a,b,", "a|b")]
    [InlineData("a,b\r", "a|b|")]
    [InlineData("\"x,\"\"y\",z", "x,\"\"y|z")]
    [InlineData("\"\"", "\"\"")]
    public void CSV_lines_split(string line, string fields) => Assert.Equal(fields.Split('|'), TextsGrid.SplitCsvLine(line));

    [Fact]
    public void The_text_builder_indents_lines_only()
    {
        var texts = new Texts(8);
        // Going below zero must have no effect, so the increase that follows gives exactly one
        // tab.
        texts--;
        texts++;
        texts.ln("{0}-{1}-{2}", 1, 2.5, "c");
        // This text is written as it stands, so its braces are no format items.
        texts.w("{raw}");
        Assert.Equal($"\t1-2.5-c{Environment.NewLine}{{raw}}", texts.ToString());
    }

    [Fact]
    public void Wrapped_values_stay_in_their_ranges_and_extremes_do_not_throw()
    {
        // 1 - 1e-10 rounds to 1 as a float, which is outside the range; the upper limit here is
        // the largest float below 1.
        Assert.InRange(Math.Mod1(-1e-10f), 0, MathF.BitDecrement(1));
        Assert.Equal([0, 270, 0], new[] { -1e-10f, -90, 720 }.Select(Utilities.deg_to_0_360));
        // The permitted arc runs from 300 through 0 to 60. 100 and 200 move to the nearer end, and
        // 350 is already inside.
        Assert.Equal([60, 300, 350], new[] { 100f, 200, 350 }.Select(angle => Utilities.clamp_deg_0_360(angle, 300, 60)));
        // The smallest integer has no positive counterpart and comes back unchanged.
        Assert.Equal((int.MinValue, 0), (Math.Abs(int.MinValue), Math.ClampIntIncl(5, 10, 0)));
        // Layer 37 wraps around 32 bits to 5, so bits 0 and 5 are set.
        Assert.Equal(0b100001, Utilities.layer_mask_from_int(0, 5, 37));
        Assert.Equal(0.236068f, Math.golden_noise(625.7f, 3), 1e-6f);
        Assert.Equal(-90, Utilities.get_angle_deg_to_align_two_points_to_target(new(5, 0), new(0, 2), new(0, 1)), 0.01f);
    }

    [Fact]
    public void Colours_are_truncated_to_bytes_and_mix_like_paint()
    {
        Assert.Equal("FFEFF7FF", Colors.cAliceBlue.ToHex(alpha: true));
        // 0.999 × 255 is 254.7, cut to FE rather than rounded to FF; values outside 0 to 1 are
        // clamped.
        Assert.Equal(0xFFFE0000, new Color(0.999f, -1, 0, 2).ToUint32());
        // The channels are read as red, yellow and blue, so full yellow with blue, clamped from 9,
        // mixes to green.
        Assert.Equal(new Color32(0, 168, 51), (Color32)Math.rgb_from_ryb(new Color(0, 1, 9, 0)));
    }
}
