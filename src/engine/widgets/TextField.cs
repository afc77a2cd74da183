using System.Globalization;
using System.Text;

namespace Vorlane.Engine;

/// <summary>How the editing of a <see cref="TextField"/> came to its end.</summary>
public enum EditEnd
{
    Submitted,
    LostFocus,

    /// <summary>By Escape, which keeps the text as it was typed.</summary>
    Cancelled,
}

/// <summary>The parts of a text field. The text's parent is the window that it scrolls in, and the caret is the text's child.</summary>
public sealed record TextFieldParts(Label Text, Label Placeholder, Graphic Caret, Graphic? Background = null);

/// <summary>
/// Edits one line of text, or with <see cref="VisibleLines"/> above 1 a text that wraps, which grows its object to that many lines
/// and then scrolls. Enter submits; Shift and Enter break a line of a text that wraps. Escape, while it is editing, is no back key.
/// </summary>
public class TextField(TextFieldParts parts) : Control, IDragHandler, IMeasured, ITextEntry
{
    private const double BlinkSeconds = 0.53;

    // Bounds the cost of shaping whatever is pasted into a field that has no limit of its own.
    private const int LongestText = 4000;

    private string text = "";
    private string composing = "";
    private float measuredHeight;
    private int caret;
    private int mark;
    private double lastEdit;
    private EditEnd ending = EditEnd.LostFocus;

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised as a spell of editing begins, when the field takes the focus.</summary>
    public event Action? EditStarted;

    /// <summary>Raised once for each spell of editing; <see cref="LastEnd"/> says how it ended.</summary>
    public event Action<string>? EditEnded;

    public Label TextLabel => parts.Text;

    public Label Placeholder => parts.Placeholder;

    public Graphic? Background => parts.Background;

    /// <summary>The most UTF-16 units; 0 is no limit.</summary>
    public int Limit { get; set; }

    /// <summary>The lines that the field grows to before its text scrolls; above 1 the text wraps and keeps its line breaks.</summary>
    public int VisibleLines { get; init; } = 1;

    /// <summary>Characters for which this answers false cannot be typed.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public EditEnd LastEnd { get; private set; }

    /// <summary>True only while <see cref="EditEnded"/> is being raised.</summary>
    public bool IsEndingEdit { get; private set; }

    public override CursorShape Cursor => CursorShape.Text;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get => text; set => SetText(value ?? "", notify: true); }

    private (int From, int To) Selected => (Math.Min(caret, mark), Math.Max(caret, mark));

    public void SetSilently(string value) => SetText(value, notify: false);

    public void StartEditing() => Input.Focus(this);

    public void StopEditing() => End(EditEnd.LostFocus);

    private bool IsMultiline => VisibleLines > 1;

    /// <summary>A field that wraps asks for the height of its lines, up to <see cref="VisibleLines"/>; one line leaves its height to the template.</summary>
    public Extent Measure(Axis axis) => axis == Axis.Vertical && IsMultiline ? new(measuredHeight, measuredHeight) : default;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        MoveCaret(IndexUnder(pointer), select: false);
    }

    public bool WantsDrag(PointerEvent pointer) => IsFocused && pointer.RunsAlong(Axis.Horizontal);

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), select: true);

    void ITextEntry.Insert(string typed) => Insert(typed);

    void ITextEntry.Compose(string pending) => Compose(pending);

    void ITextEntry.Press(Key key, bool shift) => Press(key, shift);

    internal void Insert(string typed)
    {
        Compose("");
        var clean = string.Concat(Clean(typed).EnumerateRunes().Where(rune => Accepts?.Invoke(rune) ?? true));
        if (clean.Length > 0)
            Replace(Selected.From, Selected.To, clean);
    }

    internal void Compose(string pending)
    {
        composing = pending;
        Show();
    }

    internal void Press(Key key, bool shift)
    {
        var (from, to) = Selected;
        switch (key)
        {
            case Key.Enter when shift && IsMultiline:
                Insert("\n");
                break;
            case Key.Enter:
                End(EditEnd.Submitted);
                break;
            case Key.Escape:
                End(EditEnd.Cancelled);
                break;
            case Key.Backspace:
                Replace(from < to ? from : Before(caret), to, "");
                break;
            case Key.Delete:
                Replace(from, from < to ? to : After(caret), "");
                break;
            // In a line that reads from the right, the arrow keys go the way they point, so towards its end on the left.
            case Key.Left or Key.Right when (key == Key.Left) != TextLabel.IsRightToLeft:
                MoveCaret(from < to && !shift ? from : Before(caret), shift);
                break;
            case Key.Left or Key.Right:
                MoveCaret(from < to && !shift ? to : After(caret), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, shift);
                break;
            case Key.SelectAll:
                mark = 0;
                MoveCaret(text.Length, select: true);
                break;
            case Key.Copy or Key.Cut when from < to:
                Application.Clipboard = text[from..to];
                if (key == Key.Cut)
                    Replace(from, to, "");

                break;
            case Key.Paste:
                Insert(Application.Clipboard);
                break;
        }
    }

    protected override void OnCreate()
    {
        Feedback &= ~Feedback.Lift;
        TextLabel.Wraps = IsMultiline;
        if (IsMultiline)
        {
            // The text hangs from the top of its window and grows down, so that the window can scroll over it.
            var node = TextLabel.Object;
            var (left, right) = (node.OffsetMin.X, node.OffsetMax.X);
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
            node.SetOffsets(new(left, 0), new(right, 0));
        }

        Show();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsFocused && !IsInteractable)
            StopEditing();

        var phase = (Clock.RealTime - lastEdit) % (2 * BlinkSeconds);
        parts.Caret.Enabled = IsFocused && phase < BlinkSeconds;
        if (IsFocused)
            GameLoop.FrameAfterRealSeconds((phase < BlinkSeconds ? BlinkSeconds : 2 * BlinkSeconds) - phase);
    }

    protected override void OnResize() => Show();

    protected override void OnFocusChanged(bool focused)
    {
        composing = "";
        MoveCaret(text.Length, select: false);
        if (focused)
        {
            ending = EditEnd.LostFocus;
            Log.Guard(() => EditStarted?.Invoke());
            return;
        }

        (LastEnd, IsEndingEdit) = (ending, true);
        Log.Guard(() => EditEnded?.Invoke(text));
        IsEndingEdit = false;
    }

    // The marks that force a direction go too: left open, one would turn round the rest of any sentence that the text is put into.
    private string Clean(string text) => string.Concat(text.ReplaceLineEndings(IsMultiline ? "\n" : " ")
        .Where(unit => (unit == '\n' || !char.IsControl(unit)) && unit is not (>= '\u202A' and <= '\u202E') and not (>= '\u2066' and <= '\u2069')));

    private void End(EditEnd how)
    {
        if (IsFocused)
        {
            ending = how;
            Input.Focus(null);
        }
    }

    private int IndexUnder(PointerEvent pointer) => Math.Min(text.Length, TextLabel.IndexAt(TextLabel.Object.ToLocal(pointer.Position)));

    private int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    private int After(int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    // A listener that tidies the text writes it back after every key, which must not throw the caret to the end.
    private void SetText(string value, bool notify)
    {
        value = Clean(value);
        if (value != text)
            Replace(0, text.Length, value, notify);
    }

    /// <summary>Puts in as much as the limit allows, never half a character.</summary>
    private void Replace(int from, int to, string insertion, bool notify = true)
    {
        var room = Math.Max(0, (Limit > 0 ? Limit : LongestText) - (text.Length - (to - from)));
        if (insertion.Length > room)
            insertion = insertion[..StringInfo.ParseCombiningCharacters(insertion).Last(start => start <= room)];

        var old = text;
        text = text[..from] + insertion + text[to..];
        MoveCaret(from + insertion.Length, select: false);
        if (notify && text != old)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index, bool select)
    {
        (caret, mark, lastEdit) = (index, select ? mark : index, Clock.RealTime);
        Show();
    }

    private void Show()
    {
        var label = TextLabel;
        label.Text = text.Insert(caret, composing);
        label.Selection = (Selected.From, IsFocused ? Selected.To : Selected.From, parts.Caret.Color.WithAlpha(0.35f));
        Placeholder.Enabled = label.Text.Length == 0;
        if (IsMultiline)
        {
            ShowLines(label);
            return;
        }

        var shift = 0f;
        if (IsFocused && IsRunning)
        {
            var spot = label.CaretAt(caret + composing.Length).Center;
            parts.Caret.Object.LocalPosition = spot;
            var view = label.Object.Rect;
            var (least, most) = (view.X - spot.X, Math.Max(view.X, view.Max.X) - spot.X);
            shift = Math.Clamp(label.PreferredSize.X > view.Width ? label.Object.AnchoredPosition.X : 0, least, most);
        }

        label.Object.AnchoredPosition = label.Object.AnchoredPosition with { X = shift };
    }

    /// <summary>Makes the text as tall as its lines and scrolls its window just enough to keep the caret in sight.</summary>
    private void ShowLines(Label label)
    {
        var node = label.Object;
        var window = node.Parent?.Size.Y ?? node.Size.Y;
        var height = label.Measure(Axis.Vertical).Preferred;
        var shown = Math.Min(height, VisibleLines * height / Math.Max(1, label.LineCount));
        if (Object.Size.Y - window + shown is var wanted && Math.Abs(wanted - measuredHeight) > 0.5f)
        {
            measuredHeight = wanted;
            if (IsRunning)
                Layout.Invalidate(Object);
        }

        node.SetSize(Axis.Vertical, Math.Max(height, window));
        var scroll = Math.Clamp(node.AnchoredPosition.Y, 0, Math.Max(0, height - window));
        if (IsFocused && IsRunning)
        {
            var spot = label.CaretAt(caret + composing.Length);
            parts.Caret.Object.LocalPosition = spot.Center;
            scroll = Math.Clamp(scroll, -window - spot.Y, Math.Max(-window - spot.Y, -spot.Max.Y));
        }

        node.AnchoredPosition = new Vector2(0, scroll);
    }
}
