using System.Text;
using Quorin.Engine.EventSystems;

namespace Quorin.Engine.UI;

public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,

    /// <summary>Letters, spaces and apostrophes.</summary>
    Name,
    EmailAddress,

    /// <summary>Shown as asterisks.</summary>
    Password,

    /// <summary>Digits shown as asterisks.</summary>
    Pin,
}

/// <summary>How an input field treats line breaks.</summary>
public enum LineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine,

    /// <summary>Wrapped lines; Enter submits.</summary>
    MultiLineSubmit,

    /// <summary>Wrapped lines; Enter starts a new line (Ctrl+Enter submits).</summary>
    MultiLineNewline,
}

/// <summary>
/// A text entry of one line or several (<see cref="LineType"/>): a tap gives it the keyboard focus; typed text (the backend's character
/// input, so IME composition arrives as text) goes in at the caret, filtered by <see cref="ContentType"/>
/// and cut at <see cref="CharacterLimit"/>. Arrows, Home and End move the caret (with Shift they select;
/// up and down move it to the nearest place on the line above or below), Backspace and Delete remove,
/// Ctrl+A selects all, Ctrl+C, Ctrl+X and Ctrl+V copy, cut and paste, Enter submits or breaks the line.
/// Text an input method is still composing shows at the caret until it is typed. The text is shown by
/// <see cref="TextComponent"/>, the hint by <see cref="Placeholder"/>; an <see cref="InputCaret"/> draws the caret.
/// </summary>
public class InputField : Selectable, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private string _text = "";

    public Label? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public LineType LineType { get; set; }

    public bool IsMultiLine => LineType != LineType.SingleLine;

    /// <summary>The text being composed by an input method, shown at the caret; "" for none.</summary>
    public string Composition { get; private set; } = "";

    public string Text
    {
        get => _text;
        set
        {
            var filtered = Filter(value ?? "", 0, "");
            if (filtered == _text) return;
            _text = filtered;
            CaretPosition = Math.Min(CaretPosition, _text.Length);
            SelectionAnchor = Math.Min(SelectionAnchor, _text.Length);
            ValueChanged.Invoke(_text);
        }
    }

    public int CaretPosition { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public bool HasSelection => CaretPosition != SelectionAnchor;

    public bool IsFocused { get; private set; }

    public UIEvent<string> ValueChanged { get; } = new();

    /// <summary>The focus left the field.</summary>
    public UIEvent<string> EndEdit { get; } = new();

    public UIEvent<string> Submitted { get; } = new();

    /// <summary>What the text component shows: the text, or asterisks for passwords and PINs.</summary>
    public string DisplayText
    {
        get
        {
            var shown = ContentType is ContentType.Password or ContentType.Pin ? new string('*', _text.Length) : _text;
            return Composition.Length > 0 ? shown.Insert(CaretPosition, Composition) : shown;
        }
    }

    public void SetCaret(int position, bool extendSelection = false)
    {
        CaretPosition = Math.Clamp(position, 0, _text.Length);
        if (!extendSelection) SelectionAnchor = CaretPosition;
    }

    public void SelectAll()
    {
        SelectionAnchor = 0;
        CaretPosition = _text.Length;
    }

    public virtual void OnSelect(EventSystem eventSystem)
    {
        if (!IsInteractable) return;
        IsFocused = true;
        SetCaret(_text.Length);
    }

    public virtual void OnDeselect(EventSystem eventSystem)
    {
        if (!IsFocused) return;
        IsFocused = false;
        Composition = "";
        SelectionAnchor = CaretPosition;
        EndEdit.Invoke(_text);
    }

    public virtual void OnUpdateSelected(EventSystem eventSystem)
    {
        if (!IsFocused || !IsInteractable) return;
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        var control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        Composition = Input.CompositionString;
        // Keys and characters in the order they came: "a", Enter, "b" is two lines.
        foreach (var step in Input.KeyboardEvents)
        {
            if (step.IsText)
            {
                if (!control) Insert(step.Text);
            }
            else if (!OnKey(step.Key, shift, control, eventSystem))
            {
                return;
            }
        }
    }

    /// <summary>Edits by one key that went down; false when it ended the editing (a submit).</summary>
    private bool OnKey(KeyCode key, bool shift, bool control, EventSystem eventSystem)
    {
        switch (key)
        {
            case KeyCode.A when control:
                SelectAll();
                break;
            case KeyCode.LeftArrow:
                SetCaret(!shift && HasSelection ? Math.Min(CaretPosition, SelectionAnchor) : CaretPosition - 1, shift);
                break;
            case KeyCode.RightArrow:
                SetCaret(!shift && HasSelection ? Math.Max(CaretPosition, SelectionAnchor) : CaretPosition + 1, shift);
                break;
            case KeyCode.UpArrow when IsMultiLine:
                SetCaret(LineStep(-1), shift);
                break;
            case KeyCode.DownArrow when IsMultiLine:
                SetCaret(LineStep(1), shift);
                break;
            case KeyCode.Home:
                SetCaret(0, shift);
                break;
            case KeyCode.End:
                SetCaret(_text.Length, shift);
                break;
            case KeyCode.C or KeyCode.X when control && HasSelection && ContentType is not (ContentType.Password or ContentType.Pin):
                Clipboard.Text = SelectedText;
                if (key == KeyCode.X) Erase(backwards: true);
                break;
            case KeyCode.V when control:
                Insert(Clipboard.Text);
                break;
            case KeyCode.Backspace:
                Erase(backwards: true);
                break;
            case KeyCode.Delete:
                Erase(backwards: false);
                break;
            case KeyCode.Enter or KeyCode.KeypadEnter when LineType == LineType.MultiLineNewline && !control:
                Insert("\n");
                break;
            case KeyCode.Enter or KeyCode.KeypadEnter:
                Submitted.Invoke(_text);
                eventSystem.SetSelected(null);
                return false;
        }
        return true;
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (TextComponent is { } label)
        {
            label.RichText = false;
            label.Wrap = IsMultiLine;
            label.Text = DisplayText;
        }
        if (Placeholder is { } placeholder && placeholder.SceneObject.ActiveSelf != (_text.Length == 0)) placeholder.SceneObject.SetActive(_text.Length == 0);
    }

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => _text[Math.Min(CaretPosition, SelectionAnchor)..Math.Max(CaretPosition, SelectionAnchor)];

    /// <summary>
    /// Where the caret stands before character <paramref name="index"/> of the shown text: its line in
    /// <paramref name="layout"/> and its x from the line's box edge, in the label's units.
    /// </summary>
    public static (int Line, float X) CaretPlace(Text.TextLayout layout, string shown, int index)
    {
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(shown);
        Text.LaidGlyph? before = null;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Source == index) return (glyph.Line, glyph.PenX);
            if (glyph.Source < index && (before is null || glyph.Source > before.Value.Source)) before = glyph;
        }
        var breaks = 0;
        for (var i = (before?.Source ?? -1) + 1; i < index && i < shown.Length; i++)
        {
            if (shown[i] == '\n') breaks++;
        }
        if (breaks > 0 || before is not { } last) return ((before?.Line ?? 0) + breaks, 0f);
        return (last.Line, last.PenX + last.Advance);
    }

    /// <summary>The caret position on the line <paramref name="direction"/> lines away nearest to the caret's x; the ends beyond the first and last lines.</summary>
    private int LineStep(int direction)
    {
        if (TextComponent?.Layout is not { } layout) return CaretPosition;
        var shown = DisplayText;
        var (line, x) = CaretPlace(layout, shown, CaretPosition);
        var target = line + direction;
        var best = direction < 0 ? 0 : _text.Length;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i <= _text.Length; i++)
        {
            var (at, atX) = CaretPlace(layout, shown, i);
            if (at != target || Math.Abs(atX - x) >= bestDistance) continue;
            best = i;
            bestDistance = Math.Abs(atX - x);
        }
        return best;
    }

    private void Insert(string typed)
    {
        var (start, end) = (Math.Min(CaretPosition, SelectionAnchor), Math.Max(CaretPosition, SelectionAnchor));
        var kept = _text.Remove(start, end - start);
        var accepted = Filter(typed, start, kept);
        if (accepted.Length == 0 && start == end) return;
        _text = kept.Insert(start, accepted);
        SetCaret(start + accepted.Length);
        ValueChanged.Invoke(_text);
    }

    private void Erase(bool backwards)
    {
        var (start, end) = (Math.Min(CaretPosition, SelectionAnchor), Math.Max(CaretPosition, SelectionAnchor));
        if (start == end)
        {
            if (backwards && start > 0) start -= char.IsLowSurrogate(_text[start - 1]) && start > 1 ? 2 : 1;
            else if (!backwards && end < _text.Length) end += char.IsHighSurrogate(_text[end]) && end + 1 < _text.Length ? 2 : 1;
            else return;
        }
        _text = _text.Remove(start, end - start);
        SetCaret(start);
        ValueChanged.Invoke(_text);
    }

    /// <summary>The part of <paramref name="typed"/> the content type allows at <paramref name="at"/> in <paramref name="around"/>, within the character limit.</summary>
    private string Filter(string typed, int at, string around)
    {
        var result = new StringBuilder(typed.Length);
        foreach (var c in typed)
        {
            var sofar = around.Insert(at, result.ToString());
            if (CharacterLimit > 0 && sofar.Length >= CharacterLimit) break;
            if (Allowed(c, at + result.Length, sofar)) result.Append(c);
        }
        return result.ToString();
    }

    private bool Allowed(char c, int position, string text)
    {
        if (c == '\n' && LineType == LineType.MultiLineNewline && ContentType == ContentType.Standard) return true;
        if (char.IsControl(c)) return false;
        return ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-')),
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-')) || (c == '.' && !text.Contains('.')),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            ContentType.Name => char.IsLetter(c) || c is ' ' or '\'',
            ContentType.EmailAddress => char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.@".Contains(c),
            ContentType.Pin => char.IsAsciiDigit(c),
            _ => true,
        };
    }
}
