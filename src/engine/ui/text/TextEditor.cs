/*
 * Turns typed characters and editing keys into changes of a text and its caret. ReadKeyboard takes
 * the characters first, then the keys, each step starting from what the one before left. Accepted
 * changes and caret moves go through Edit, which also restarts the blinking.
 */
using System.Globalization;
using System.Text;

namespace Falvin.Engine.UI;

/// <summary>A text and a caret, which the keyboard edits and moves.</summary>
internal sealed class TextEditor
{
    private const float BlinkSeconds = 1;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.05f;

    private float lastEditTime;
    /// <summary>
    /// Shared by the repeating keys, so pressing one also delays the repeat of another still held.
    /// </summary>
    private float nextRepeatTime;

    public event Action<string>? Changed;

    public string Text { get; private set; } = "";

    public int CaretIndex { get; private set; }

    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool ShowsCaret => (Time.RealNow - lastEditTime) % BlinkSeconds < BlinkSeconds / 2;

    public static bool EnterWasPressed => Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter);

    /// <summary>
    /// Steps by whole text elements, so a letter and its combining marks go together; at 0 it
    /// stays, and Backspace changes nothing.
    /// </summary>
    private int PreviousIndex => CaretIndex == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..CaretIndex])[^1];

    private int NextIndex => CaretIndex + StringInfo.GetNextTextElementLength(Text, CaretIndex);

    /// <summary>Applies this frame's keys.</summary>
    public void ReadKeyboard()
    {
        foreach (Rune character in Input.TypedText.EnumerateRunes())
        {
            if (!Rune.IsControl(character))
                Insert(character.ToString());
        }

        if (Strikes(Key.Backspace))
            Edit(Text[..PreviousIndex] + Text[CaretIndex..], PreviousIndex);
        if (Strikes(Key.Delete))
            Edit(Text[..CaretIndex] + Text[NextIndex..], CaretIndex);
        if (Strikes(Key.Left))
            Edit(Text, PreviousIndex);
        if (Strikes(Key.Right))
            Edit(Text, NextIndex);
        if (Input.WasPressed(Key.Home))
            Edit(Text, 0);
        if (Input.WasPressed(Key.End))
            Edit(Text, Text.Length);
    }

    public void Insert(string typed)
    {
        // Counts UTF-16 units; an insertion that would pass the limit is refused whole, not
        // shortened.
        if (Text.Length + typed.Length <= CharacterLimit)
            Edit(Text.Insert(CaretIndex, typed), CaretIndex + typed.Length);
    }

    /// <summary>
    /// The caret must lie between 0 and the new length, because the index properties slice the text
    /// there. Listeners are called after both are set.
    /// </summary>
    public void Edit(string newText, int newCaretIndex)
    {
        bool hasChanged = newText != Text;
        (Text, CaretIndex, lastEditTime) = (newText, newCaretIndex, Time.RealNow);
        if (hasChanged)
            Changed?.Invoke(Text);
    }

    /// <summary>True when a key goes down, and again and again while it is held.</summary>
    private bool Strikes(Key key)
    {
        bool isFirst = Input.WasPressed(key);
        if (!isFirst && !(Input.IsHeld(key) && Time.RealNow >= nextRepeatTime))
            return false;
        // A key held from time 10 strikes at 10, next at 10.4 or later, then at least 0.05 apart.
        nextRepeatTime = Time.RealNow + (isFirst ? RepeatDelay : RepeatInterval);
        return true;
    }
}
