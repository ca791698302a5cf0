using System.Text;
using System.Xml.Linq;
using ImageMagick;

/// <summary>Makes a design's pictures without its colours: every fill but the ink's turns white.</summary>
internal static class ColouringPage
{
    /// <summary>A4 at 200 dots to the inch.</summary>
    public static MagickImage ForPrinting(string svg) => Uncoloured(svg, 2339, 1654);

    /// <summary>White lines on nothing, for the game to tint.</summary>
    public static MagickImage Mask(string svg)
    {
        using MagickImage page = Uncoloured(svg, 1188, 840);
        page.Negate(Channels.RGB);
        page.HasAlpha = false;
        var mask = new MagickImage(MagickColors.White, page.Width, page.Height);
        mask.HasAlpha = true;
        mask.Composite(page, CompositeOperator.CopyAlpha);
        return mask;
    }

    private static MagickImage Uncoloured(string svg, int width, int height)
    {
        var drawing = XElement.Load(svg);
        string? ink = (string?)drawing.Attribute("stroke");
        foreach (XAttribute fill in drawing.Descendants().Attributes("fill").Where(fill => fill.Value != "none"))
            fill.Value = fill.Value == ink ? "black" : "white";
        drawing.SetAttributeValue("stroke", "black");
        drawing.SetAttributeValue("width", width);
        drawing.SetAttributeValue("height", height);
        return new MagickImage(Encoding.UTF8.GetBytes(drawing.ToString()), new MagickReadSettings { Format = MagickFormat.Rsvg });
    }
}
