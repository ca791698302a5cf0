using Falvin.Engine.UI;

namespace kel;

public partial struct Edit
{
    private const float WideField = 60;
    private const float NarrowField = 40;
    private const float CountField = 30;
    private const float UniformLabel = 100;
    private const int Unlimited = int.MaxValue;
    private const int MatrixSide = 4;

    /// <summary>What is being typed in the number fields, by control, for as long as the number alone would not show it.</summary>
    private static readonly Dictionary<int, string> numberFields = [];

    static Edit() => Runtime.Stopped += numberFields.Clear;

    /// <summary>A field for a float. What cannot be parsed yet stays in the field and counts as 0.</summary>
    public float FloatField(float value, string? lab = null, bool gridcell = false)
    {
        int id = Gui.NextControlId;
        string shown = value.AsString();
        string text = TextField(numberFields.GetValueOrDefault(id, shown), lab);

        // Showing a value rounds it, which must not change it.
        if (text == shown && !numberFields.ContainsKey(id))
            return value;

        if (text.AsSpan().CountAny('.', ',') > 1 && text.Contains('.'))
            text = text[..text.LastIndexOf('.')];
        bool complete = text.AsFloat(out value) && !text.EndsWith('.');
        Remember(id, text, complete, text.LikeFloat() || (text + "0").LikeFloat(), value.AsString());
        return value;
    }

    /// <summary>A field for an integer. What cannot be parsed yet stays in the field and counts as 0.</summary>
    public int IntField(int value, string? lab = null, bool gridcell = false)
    {
        int id = Gui.NextControlId;
        string text = TextField(numberFields.GetValueOrDefault(id, value.AsString()), lab);
        bool complete = text.AsInt(out value);
        Remember(id, text, complete, text.LikeInt(), value.AsString());
        return value;
    }

    /// <summary>Edits a float or a 3-D vector; a value of any other type comes back unchanged.</summary>
    public object ValueField(object e, Field.Type t)
    {
        if (t == Field.Type.Float)
            return Cell((float)e, WideField);
        if (t != Field.Type.Vector3)
            return e;

        var vector = (Vector3)e;
        for (int axis = 0; axis < 3; axis++)
        {
            if (axis > 0)
                right();
            vector[axis] = Cell(vector[axis], WideField);
        }

        return vector;
    }

    /// <summary>A uniform's type and name, then its numbers, which are edited in place.</summary>
    public void UniformField(Uniform u)
    {
        size(UniformLabel);
        Label($"<i>{u.type}</i>  <b>{u.name} :</b>");
        right();
        u.value = UniformValueField(u.value, u.type);
    }

    /// <summary>The numbers of a uniform in rows, after a field for their count if the type leaves that open.</summary>
    public Uniform.Value UniformValueField(Uniform.Value value, Uniform.Type type)
    {
        if (!Uniform.isValue(type))
            return value;

        float left = c.X;
        int count = Uniform.compos(type);
        if (Uniform.isValueN(type))
        {
            size(WideField);
            Label("count: ");
            right();
            size(CountField);
            count = Math.ClampIntIncl(IntField(value.f?.Length ?? count), 0, count);
            xln(left);
        }

        Array.Resize(ref value.f, count);
        bool narrow = Uniform.isGrid(type) || Uniform.isValueN(type);
        bool wasCentered = style.Centered;
        style.Centered |= narrow;
        Cells(value.f, narrow ? NarrowField : WideField, left, PerRow(type, count), type == Uniform.Type.MatrixN ? MatrixSide : Unlimited);
        style.Centered = wasCentered;
        return value;
    }

    private static int PerRow(Uniform.Type type, int count) => type switch
    {
        Uniform.Type.MatrixN or Uniform.Type.VectorN => MatrixSide,
        Uniform.Type.FloatN when count > MatrixSide => (int)MathF.Ceiling(count / MathF.Floor(MathF.Sqrt(count))),
        _ => Uniform.isGrid(type) ? Uniform.perLine(type) : Unlimited,
    };

    private static void Remember(int id, string text, bool complete, bool numberLike, string written)
    {
        // While typing, "1.0" must stay as it is, or "1.05" could never be reached.
        if (complete && (text == written || !Gui.HasFocus(id)))
            numberFields.Remove(id);
        else
            numberFields[id] = numberFields.ContainsKey(id) && !numberLike && text.Length > 0 ? text[..^1] : text;
    }

    private float Cell(float value, float width)
    {
        size(width);
        return FloatField(value);
    }

    private void Cells(float[] values, float width, float left, int perRow, int rowsPerBlock)
    {
        for (int placed = 1; placed <= values.Length; placed++)
        {
            values[placed - 1] = Cell(values[placed - 1], width);
            if (placed % perRow != 0)
            {
                right();
                continue;
            }

            xln(left);
            if (placed / perRow % rowsPerBlock == 0)
                xln(left);
        }
    }
}
