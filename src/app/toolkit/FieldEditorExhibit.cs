/*
 * Draws an immediate-mode form over its own object's rectangle and writes what is entered straight
 * into the spring and the pond. On a GUI pass, OnGui first works out scale and area from the
 * rectangle's screen bounds, then lays out the controls; a control takes the present value and its
 * result is stored back. Number lays out one labelled row for the two spring settings.
 */
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Edits the spring and the pond with immediate controls, inside this object's rectangle.</summary>
internal sealed class FieldEditorExhibit(SpringExhibit spring, RippleExhibit pond) : Component
{
    /// <summary>The controls' own units across the rectangle.</summary>
    private const float Width = 252;

    private const float LabelWidth = 186;
    private const float HalfWidth = 123;

    protected override void OnGui()
    {
        Rect pixels = Owner.Require<UiRect>().ScreenBounds;
        Gui.Scale = pixels.Width / Width;
        // Screen bounds measure y from the bottom, the GUI from the top: in a window 600 high, a
        // top edge at 500 starts 100 down.
        var topLeft = new Vector2(pixels.X, Screen.Height - pixels.Max.Y);
        var edit = new kel.Edit(Rect.FromCorners(topLeft / Gui.Scale, (topLeft + pixels.Size) / Gui.Scale));

        spring.Frequency = Number(ref edit, "$toolkit.frequency$", spring.Frequency);
        spring.Decay = Number(ref edit, "$toolkit.decay$", spring.Decay);

        edit.size(HalfWidth);
        pond.IsRaining = edit.Toggle(pond.IsRaining, Languages.Resolve("$toolkit.rain$"));
        edit.right();
        edit.size(HalfWidth);
        if (edit.Button(Languages.Resolve("$toolkit.calm$")))
            pond.Calm();
        edit.ln();

        edit.Label(Languages.Resolve("$toolkit.tint$"));
        edit.ln(0.7f);
        pond.Tint.value = edit.UniformValueField(pond.Tint.value, pond.Tint.type);
    }

    private static float Number(ref kel.Edit edit, string label, float value)
    {
        edit.size(LabelWidth);
        edit.Label(Languages.Resolve(label));
        edit.right();
        // What the label leaves of the row: 252 - 186 = 66, less two spacings.
        edit.size(Width - LabelWidth - 2 * kel.Edit.spacing.X);
        value = edit.FloatField(value);
        edit.ln();
        return value;
    }
}
