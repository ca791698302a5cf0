using System.Text;

namespace Falvin.Tools.Films;

/// <summary>One frame, 1280 by 720 with y downwards. Turns are in degrees, clockwise.</summary>
internal sealed class Picture
{
    private readonly StringBuilder body = new();

    /// <summary>How <see cref="Puppet"/> draws.</summary>
    public Look Look { get; set; }

    public void Puppet(string name, Vector2 at = default, float turn = 0, float scale = 1, float opacity = 1) =>
        Scenery(Artwork.IdOf(name, Look), at, turn, scale, opacity);

    public void Scenery(string name, Vector2 at = default, float turn = 0, float scale = 1, float opacity = 1)
    {
        if (scale > 0.001f && opacity > 0.001f)
            body.Append($"""<use href="#{name}" {Placement(at, turn, new Vector2(scale))} opacity="{opacity:F3}"/>""");
    }

    /// <summary>Places everything that is drawn until the result is disposed. A negative stretch mirrors it.</summary>
    public IDisposable Group(Vector2 at = default, float turn = 0, Vector2? stretch = null, float opacity = 1) =>
        Open($"""<g {Placement(at, turn, stretch ?? Vector2.One)} opacity="{opacity:F3}">""");

    /// <summary>Shows only a circle of what is drawn until the result is disposed.</summary>
    public IDisposable Porthole(Vector2 centre, float radius) =>
        Open($"""<clipPath id="hole"><circle cx="{centre.X}" cy="{centre.Y}" r="{radius}"/></clipPath><g clip-path="url(#hole)">""");

    /// <summary>Shows only a line around what is drawn until the result is disposed.</summary>
    public IDisposable Outline() => Open("""<g filter="url(#outline)">""");

    public string ToSvg() => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1280 720">{Artwork.Definitions}{body}</svg>""";

    private static string Placement(Vector2 at, float turn, Vector2 stretch) =>
        $"transform=\"translate({at.X:F2} {at.Y:F2}) rotate({turn:F2}) scale({stretch.X:F4} {stretch.Y:F4})\"";

    private GroupEnd Open(string tag) => new(body.Append(tag));

    private sealed class GroupEnd(StringBuilder body) : IDisposable
    {
        public void Dispose() => body.Append("</g>");
    }
}
