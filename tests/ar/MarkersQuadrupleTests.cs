/*
 * Checks that a quadruple prints alike under any culture; Swedish, for one, can write the minus of
 * -1 as U+2212 instead of a hyphen.
 */
using System.Globalization;
using kel;

namespace Falvin.AR.Tests;

public sealed class MarkersQuadrupleTests
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("sv-SE")]
    public void APagesIdsPrintAlikeInEveryLanguage(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("( -1, -1, -1, -1 )", Markers_Quadruple.invalid.ToString());
        }
        finally
        {
            // Later tests may run on this same thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
