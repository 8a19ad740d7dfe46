/*
 * Edits a single line in place while it has the focus. In each frame OnUpdate looks first for a
 * reason to stop, then for typed text, then for an editing key, and acts on the first it finds.
 * Changes by keyboard go through Replace, which moves the caret and assigns Value; that updates
 * the label and raises Changed. The caret is an index into the UTF-16 units of m_Value, and
 * ShowCaret hands it to the label as a range.
 */
using System.Globalization;
using Hueknot.Engine.Input;

namespace Hueknot.Engine.UI;

/// <summary>One line of editable text. A click selects all of it; Enter, Escape or a press elsewhere ends the editing.</summary>
public class TextField : Control
{
    private const float BlinkSeconds = 0.5f;

    private string m_Value = "";
    private int m_Caret;
    private bool m_AllIsSelected;
    private float m_LastKeyTime;

    /// <summary>Shows the text.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Says which typed characters are taken; all printable ones unless set.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Setting another text raises <see cref="Changed"/>.</summary>
    public string Value
    {
        get => m_Value;
        set
        {
            if (m_Value == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public bool IsEditing => Focused == this;

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    public void SetSilently(string text)
    {
        m_Value = text;
        m_Caret = Math.Min(m_Caret, text.Length);
        Label.Value = text;
    }

    protected override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        Keyboard.WantsText = focused;
        // MoveCaret clears m_AllIsSelected, so the flag can only be set after it.
        MoveCaret(m_Value.Length);
        m_AllIsSelected = focused;
        ShowCaret();
        if (!focused)
            EditEnded?.Invoke(m_Value);
    }

    protected internal override void OnCreate()
    {
        Label.HasTags = false;
        Label.Wrap = false;
        Label.Value = m_Value;
    }

    protected internal override void OnUpdate()
    {
        if (!IsEditing)
            return;
        // Escape keeps the typed text just as Enter does.
        if (Keyboard.WentDown(Key.Enter) || Keyboard.WentDown(Key.Escape) || !IsInteractable)
            Focused = null;
        else if (Keyboard.TypedText.Length > 0)
            Type(Keyboard.TypedText);
        else
            ReadEditingKeys();
        ShowCaret();
    }

    private void Type(string typed)
    {
        string taken = string.Concat(typed.Where(letter => !char.IsControl(letter) && (Accepts?.Invoke(letter) ?? true)));
        if (taken.Length > 0)
            Replace(m_Caret, m_Caret, taken);
    }

    private void ReadEditingKeys()
    {
        // Backspace and Left step over one code point, Delete and Right over a whole text element.
        // With an e and a combining accent, Backspace takes off the accent alone, while Delete in
        // front of the e takes both. At either end of the text the step is 0.
        int before = m_Caret - (m_Caret > 1 && char.IsLowSurrogate(m_Value[m_Caret - 1]) ? 2 : Math.Min(m_Caret, 1));
        int after = m_Caret + StringInfo.GetNextTextElementLength(m_Value, m_Caret);
        if (Keyboard.WasStruck(Key.Backspace))
            Replace(before, m_Caret, "");
        else if (Keyboard.WasStruck(Key.Delete))
            Replace(m_Caret, after, "");
        else if (Keyboard.WasStruck(Key.Left))
            MoveCaret(m_AllIsSelected ? 0 : before);
        else if (Keyboard.WasStruck(Key.Right))
            MoveCaret(after);
        else if (Keyboard.WasStruck(Key.Home))
            MoveCaret(0);
        else if (Keyboard.WasStruck(Key.End))
            MoveCaret(m_Value.Length);
    }

    private void Replace(int start, int end, string text)
    {
        if (m_AllIsSelected)
            (start, end) = (0, m_Value.Length);
        // The caret moves before Value raises Changed, so that if a handler sets a shorter text,
        // SetSilently can still clamp the caret to it.
        MoveCaret(start + text.Length);
        Value = m_Value[..start] + text + m_Value[end..];
    }

    private void MoveCaret(int index)
    {
        m_Caret = index;
        m_AllIsSelected = false;
        m_LastKeyTime = Clock.RealTime;
    }

    private void ShowCaret()
    {
        // Counted from the caret's last move, so it shows at once after a key: lit at 0.3 seconds,
        // dark at 0.7, lit again at 1.2.
        bool isLit = (Clock.RealTime - m_LastKeyTime) % (2 * BlinkSeconds) < BlinkSeconds;
        Label.Selection = !IsEditing ? null : m_AllIsSelected ? ..m_Value.Length : isLit ? m_Caret..m_Caret : null;
    }
}
