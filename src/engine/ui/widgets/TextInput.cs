using System.Globalization;
using System.Text;

namespace Falvin.Engine.UI;

/// <summary>One line of text to type, with a caret that the arrow keys, Home and End move.</summary>
public sealed class TextInput : Widget
{
    private const float BlinkSeconds = 1;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.05f;

    private string text = "";
    private int caretIndex;
    private float lastEditTime;
    private float nextRepeatTime;

    /// <summary>Raised when <see cref="Text"/> changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of <see cref="Label"/> anchored at its left edge.</summary>
    public UiRect? Caret { get; set; }

    /// <summary>The most characters that can be typed.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public string Text
    {
        get => text;
        set => Edit(value, value.Length);
    }

    public bool IsFocused => EventSystem.Selected == Owner && CanBeUsed;

    private int PreviousIndex => caretIndex == 0 ? 0 : StringInfo.ParseCombiningCharacters(text[..caretIndex])[^1];

    private int NextIndex => caretIndex + StringInfo.GetNextTextElementLength(text, caretIndex);

    /// <summary>Takes the keyboard, as a press on it does.</summary>
    public void Focus() => EventSystem.Selected = Owner;

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        if (Strikes(Key.Backspace))
            Edit(text[..PreviousIndex] + text[caretIndex..], PreviousIndex);
        if (Strikes(Key.Delete))
            Edit(text[..caretIndex] + text[NextIndex..], caretIndex);
        if (Strikes(Key.Left))
            Edit(text, PreviousIndex);
        if (Strikes(Key.Right))
            Edit(text, NextIndex);
        if (Input.WasPressed(Key.Home))
            Edit(text, 0);
        if (Input.WasPressed(Key.End))
            Edit(text, text.Length);
        if (Input.WasPressed(Key.Escape))
            EventSystem.Selected = null;
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter))
            Submitted?.Invoke(text);
    }

    protected override void OnLateUpdate()
    {
        Placeholder?.Active = text.Length == 0;
        Label?.Text = text;
        if (Caret is null || Label is null)
            return;
        Caret.Owner.Active = IsFocused && (Time.RealNow - lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        Caret.AnchoredPosition = new Vector2(Label.OffsetOf(caretIndex), 0);
    }

    private void Insert(string typed)
    {
        foreach (Rune character in typed.EnumerateRunes())
        {
            if (!Rune.IsControl(character) && text.Length + character.Utf16SequenceLength <= CharacterLimit)
                Edit(text.Insert(caretIndex, character.ToString()), caretIndex + character.Utf16SequenceLength);
        }
    }

    /// <summary>True when a key goes down, and again and again while it is held.</summary>
    private bool Strikes(Key key)
    {
        bool isFirst = Input.WasPressed(key);
        if (!isFirst && !(Input.IsHeld(key) && Time.RealNow >= nextRepeatTime))
            return false;
        nextRepeatTime = Time.RealNow + (isFirst ? RepeatDelay : RepeatInterval);
        return true;
    }

    private void Edit(string newText, int newCaretIndex)
    {
        bool hasChanged = newText != text;
        (text, caretIndex, lastEditTime) = (newText, newCaretIndex, Time.RealNow);
        if (hasChanged)
            Changed?.Invoke(text);
    }
}
