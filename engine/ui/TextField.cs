/*
 * Keeps the typed string apart from what the label shows: while this field holds the keyboard
 * focus, late ticks add the unfinished composition and a blinking caret. Typing and backspacing
 * pass a new string through the Text setter, which raises Changed. EndEdit restores the plain
 * text.
 */
using System.Globalization;

namespace Velmira.Engine;

/// <summary>A line of typed text. A tap gives it the keyboard; Enter or a press elsewhere ends the editing.</summary>
public sealed class TextField(Label label, Node? placeholder = null) : Component, ITapHandler
{
    const int BlinkFrames = 30;

    string text = "";

    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    public Label Label => label;

    public int MaxLength { get; set; } = 64;

    public bool IsEditing => Keyboard.Focus == this;

    public string Text
    {
        get => text;
        set
        {
            bool changed = value != text;
            label.Text = text = value;
            if (changed)
                Changed?.Invoke(text);
        }
    }

    public void BeginEdit() => Keyboard.Focus = this;

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        // Focus is cleared first, so EditEnded handlers find IsEditing false and a nested EndEdit
        // returns at once.
        Keyboard.Focus = null;
        (label.Text, label.ShowsCaret) = (text, false);
        EditEnded?.Invoke(text);
    }

    void ITapHandler.OnTap() => BeginEdit();

    internal void Type(string typed) => Text = Take(text + string.Concat(typed.Where(letter => !char.IsControl(letter))), MaxLength);

    /// <summary>
    /// Counts text elements, so a letter and its combining accent go together; empty text gives -1,
    /// which Take turns into "".
    /// </summary>
    internal void Backspace() => Text = Take(text, new StringInfo(text).LengthInTextElements - 1);

    protected internal override void OnCreate() => label.RichText = false;

    protected internal override void OnDeactivate() => EndEdit();

    protected internal override void OnLateTick()
    {
        placeholder?.SetActive(text.Length == 0 && !IsEditing);
        // The caret shows for frames 0 to 29 and hides for 30 to 59.
        if (IsEditing)
            (label.Text, label.ShowsCaret) = (text + Keyboard.Composition, Clock.Frame / BlinkFrames % 2 == 0);
    }

    static string Take(string whole, int characters)
    {
        var info = new StringInfo(whole);
        return characters <= 0 ? "" : info.LengthInTextElements <= characters ? whole : info.SubstringByTextElements(0, characters);
    }
}
