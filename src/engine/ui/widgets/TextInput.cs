namespace Falvin.Engine.UI;

/// <summary>One line of text to type, with a caret that the arrow keys, Home and End move.</summary>
public sealed class TextInput : Widget
{
    private const float PlaceholderGap = 6;

    private readonly TextEditor editor = new();
    private bool wasFocused;

    /// <summary>Raised when <see cref="Text"/> changes, by typing or by code.</summary>
    public event Action<string>? Changed
    {
        add => editor.Changed += value;
        remove => editor.Changed -= value;
    }

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised by the Enter key, and when the keyboard goes elsewhere.</summary>
    public event Action<string>? EditEnded;

    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of <see cref="Label"/> anchored at its left edge.</summary>
    public UiRect? Caret { get; set; }

    /// <summary>The most characters that can be typed.</summary>
    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    public string Text
    {
        get => editor.Text;
        set => editor.Edit(value, value.Length);
    }

    public bool IsFocused => EventSystem.Selected == Owner && CanBeUsed;

    /// <summary>Takes the keyboard, as a press on it does.</summary>
    public void Focus() => EventSystem.Selected = Owner;

    protected override void OnUpdate()
    {
        if (wasFocused && (!IsFocused || TextEditor.EnterWasPressed))
            EditEnded?.Invoke(Text);
        wasFocused = IsFocused;
        if (!IsFocused)
            return;

        editor.ReadKeyboard();
        if (Input.WasPressed(Key.Escape))
            EventSystem.Selected = null;
        if (TextEditor.EnterWasPressed)
            Submitted?.Invoke(Text);
    }

    protected override void OnLateUpdate()
    {
        Placeholder?.Active = Text.Length == 0;
        Label?.Text = Text;
        if (Caret is null || Label is null)
            return;
        Caret.Owner.Active = IsFocused && editor.ShowsCaret;
        // A centred placeholder would be struck through by a caret in the middle.
        Label? hint = Text.Length == 0 ? Placeholder?.Get<Label>() : null;
        Caret.AnchoredPosition = new Vector2(hint?.OffsetOf(0) - PlaceholderGap ?? Label.OffsetOf(editor.CaretIndex), 0);
    }
}
