using Falvin.Game.Solids;

namespace Falvin.Game.Figures;

/// <summary>One piece of a <see cref="Figure"/>, in world units.</summary>
internal sealed class FigurePiece
{
    private const float BlockThickness = 1.6f;
    private const float MostThickness = 4;
    private const float LeastThickness = 0.4f;
    private const float MostDepth = 9;

    private readonly string level;
    private readonly PieceEntry entry;
    private readonly PieceEntry drawn;
    private readonly Vector2 offset;

    /// <param name="drawn">The entry that holds the shape: this piece's own, or the one it is like.</param>
    public FigurePiece(string level, PieceEntry entry, PieceEntry drawn)
    {
        (this.level, this.entry, this.drawn) = (level, entry, drawn);
        offset = Read("offset", () => Drawing.ReadPoint(entry.Offset));
        Color = Read("color", () => Drawing.ReadColor(drawn.Color));

        var outline = Read("shape", () => ShapeText.Parse(drawn.Shape, Drawing.Middle)).Map(Place);
        Require("shape", !outline.IsEmpty, "it is empty");
        Require("thickness", drawn.Thickness is null or >= LeastThickness, $"it must be at least {LeastThickness}");
        Require("depth", Math.Abs(entry.Depth) <= MostDepth, "it lies beyond the platform");
        Require("depth", Role != PieceRole.Touch || entry.Depth == 0, "a touch piece slides at depth 0");
        Require("turn", Role != PieceRole.Turn || entry.Turn != 0, "a turning piece must start turned");

        Origin = Role != PieceRole.Turn
            ? outline.Centre
            : Read("pivot", () => entry.Pivot is { } own ? Drawing.ToWorld(Drawing.ReadPoint(own)) : Place(Drawing.ReadPoint(drawn.Pivot)));
        Outline = outline.Map(point => point - Origin);
        if (Role is PieceRole.Grab or PieceRole.Touch)
            Start = new Vector3(Drawing.ToWorld(Read("start", () => Drawing.ReadPoint(entry.Start))), Stage.RestingDepth);
    }

    public PieceRole Role => entry.Role;

    /// <summary>Pieces that are exactly alike share a template, and may swap places.</summary>
    public string Template => $"{level}/{(entry.Mirror || Role != drawn.Role || Role == PieceRole.Turn ? entry : drawn).Name}";

    /// <summary>The ground colour in the prize.</summary>
    public Color Color { get; }

    /// <summary>Where the piece's own origin lies in the drawing.</summary>
    public Vector2 Origin { get; }

    /// <summary>The outline about the piece's own origin.</summary>
    public Shape Outline { get; }

    public Vector3 Start { get; }

    /// <summary>Degrees anticlockwise from the solution at which a turning piece starts.</summary>
    public float StartAngle => -entry.Turn;

    /// <summary>How far the piece stands out of the prize's front.</summary>
    public float Lift => drawn.Lift;

    /// <summary>The place in the solution: along the light from where the piece is drawn, to its depth.</summary>
    public Vector3 Position => Stage.AlongLight(new Vector3(Origin, Stage.RestingDepth), entry.Depth);

    /// <summary>The scale at which, from its depth, the piece casts the shadow that was drawn.</summary>
    public float Scale => (entry.Depth - Stage.LightPosition.Z) / (Stage.RestingDepth - Stage.LightPosition.Z);

    /// <summary>The solid that is played with.</summary>
    public Solid Solid => field ??= MakeSolid(Outline, Role == PieceRole.Touch ? 2 * Stage.TouchHalfDepth : Thickness);

    /// <summary>The solid in the prize, where holes that stood for eyes are filled and a touch piece is as thick as any other.</summary>
    public Solid PrizeSolid =>
        MakeSolid(Outline.Add(AboutOrigin(Read("fill", () => ShapeText.Parse(drawn.Fill, Drawing.Middle)))), Thickness);

    /// <summary>The prize's coats of paint, about the piece's own origin, in the order they go on.</summary>
    public IEnumerable<(Shape Shape, Color Color)> Paint =>
        drawn.Paint.SelectMany(text => Read("paint", () => Drawing.ReadPaint(text)))
            .Select(coat => (AboutOrigin(coat.Shape), coat.Color));

    private float Thickness
    {
        get
        {
            var size = Outline.Max - Outline.Min;
            var round = Math.Min(MostThickness, Math.Min(size.X, size.Y));
            return drawn.Thickness ?? (drawn.Solid == SolidKind.Bevelled ? BlockThickness : round);
        }
    }

    private Solid MakeSolid(Shape outline, float thickness) => Read("shape", () => SolidMaker.Make(drawn.Solid, outline, thickness));

    private Shape AboutOrigin(Shape drawing) => drawing.Map(point => Place(point) - Origin);

    private Vector2 Place(Vector2 point) =>
        Drawing.ToWorld((entry.Mirror ? point with { X = 2 * Drawing.Middle - point.X } : point) + offset);

    private void Require(string field, bool holds, string problem)
    {
        if (!holds)
            throw new LevelDataException(level, $"{entry.Name}.{field}", problem);
    }

    private T Read<T>(string field, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException error)
        {
            throw new LevelDataException(level, $"{entry.Name}.{field}", error.Message);
        }
    }
}
