using System.Globalization;
using Engine.Graphics;
using Engine.Input;
using Engine.Nodes;
using SkiaSharp;

namespace Engine.Controls;

/// <summary>One line of text that the player edits, drawn inside the node's padding. Put it in a box for its ground.</summary>
public class TextField : Node, ITextTarget
{
    private const float BlinkSeconds = 0.53f;

    private readonly TextStyle style;
    private readonly Subject<string> selected = new();
    private readonly Subject<string> valueChanged = new();
    private readonly Subject<string> submitted = new();
    private readonly Subject<string> editEnded = new();
    private readonly Behaviour blinker;
    private string text = "";
    private string composition = "";
    private int selectionStart;
    private float sinceCaretMoved;
    private float scroll;

    public TextField(TextStyle style, TextContent placeholder = default)
    {
        this.style = style;
        var faint = style with { Align = Layout.Align.Start, MaxLines = 1, Color = style.Color.WithAlpha(0.45f) };
        Placeholder = new Label(placeholder, faint).Fill().AddTo(this);
        blinker = this.EveryUpdate(Blink);
        blinker.Enabled = false;
        Pointer.KeepsDrags = true;
        Pointer.Pressed.Subscribe(press =>
        {
            Select();
            MoveCaret(IndexAt(press.Position), extend: false);
        });
        Pointer.Dragged.Subscribe(drag => MoveCaret(IndexAt(drag.Position), extend: true));
    }

    public Label Placeholder { get; }

    public string Text
    {
        get => text;
        set => Replace(0..text.Length, value);
    }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    public int Caret { get; private set; }

    public string SelectedText => text[Selection];

    public bool IsFocused => Stage?.Input.Focused == this;

    public Observable<string> Selected => selected;

    public Observable<string> ValueChanged => valueChanged;

    /// <summary>Enter was pressed. <see cref="EditEnded"/> follows.</summary>
    public Observable<string> Submitted => submitted;

    public Observable<string> EditEnded => editEnded;

    private Range Selection => Math.Min(selectionStart, Caret)..Math.Max(selectionStart, Caret);

    private bool CaretShows { get; set => SetLook(ref field, value); }

    private int Previous => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);

    private int Next => Caret + StringInfo.GetNextTextElementLength(text, Caret);

    /// <summary>Takes the keyboard.</summary>
    public void Select()
    {
        if (Stage != null && !IsFocused)
        {
            Stage.Input.Focus(this);
            blinker.Enabled = true;
            selected.OnNext(text);
        }
    }

    public void Deselect()
    {
        if (IsFocused)
        {
            Stage!.Input.Focus(null);
        }
    }

    void ITextTarget.Type(string typed) => Replace(Selection, typed);

    void ITextTarget.Compose(string pending)
    {
        composition = pending;
        MoveCaret(Caret, extend: true);
    }

    void ITextTarget.Press(Key key, bool shift)
    {
        var hasSelection = selectionStart != Caret;
        switch (key)
        {
            case Key.Left or Key.Right when hasSelection && !shift:
                MoveCaret((key == Key.Left ? Selection.Start : Selection.End).Value, extend: false);
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                MoveCaret(key switch { Key.Left => Previous, Key.Right => Next, Key.Home => 0, _ => text.Length }, shift);
                break;
            case Key.Backspace or Key.Delete:
                Replace(hasSelection ? Selection : key == Key.Backspace ? Previous..Caret : Caret..Next, "");
                break;
            case Key.SelectAll:
                selectionStart = 0;
                MoveCaret(text.Length, extend: true);
                break;
            case Key.Copy or Key.Cut when hasSelection:
                Stage!.Input.Clipboard.Text = SelectedText;
                if (key == Key.Cut)
                {
                    Replace(Selection, "");
                }

                break;
            case Key.Paste:
                Replace(Selection, Stage!.Input.Clipboard.Text);
                break;
            case Key.Enter:
                submitted.OnNext(text);
                Deselect();
                break;
            case Key.Back:
                Deselect();
                break;
        }
    }

    void ITextTarget.LoseFocus()
    {
        composition = "";
        MoveCaret(Caret, extend: false);
        blinker.Enabled = CaretShows = false;
        editEnded.OnNext(text);
    }

    protected override void OnDisabled() => Deselect();

    protected override void OnStageChanged(Stage? previous)
    {
        if (previous?.Input.Focused == this)
        {
            previous.Input.Focus(null);
        }
    }

    protected override void Draw(Painter painter)
    {
        var (font, canvas) = (Stage!.Fonts[style.Font], painter.Canvas);
        var area = painter.Bounds with { Left = painter.Bounds.Left + Padding.Left, Right = painter.Bounds.Right - Padding.Right };
        var caretX = WidthTo(Caret) + (font.Width(composition) * style.Size);
        scroll = IsFocused ? Math.Clamp(scroll, Math.Min(caretX, Math.Max(0, caretX - area.Width + 2)), caretX) : 0;
        var (left, top, bottom) = (area.Left - scroll, area.MidY - (style.Size * 0.6f), area.MidY + (style.Size * 0.6f));

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Inflate(area, 2, 0));
        var highlight = new SKRect(left + WidthTo(Selection.Start.Value), top, left + WidthTo(Selection.End.Value), bottom);
        var baseline = area.MidY + (font.CapHeight * style.Size / 2);
        canvas.DrawRect(highlight, painter.Fill(style.Color.WithAlpha(0.2f)));
        canvas.DrawText(text.Insert(Caret, composition), left, baseline, SKTextAlign.Left, font.At(style.Size), painter.Fill(style.Color));
        if (CaretShows)
        {
            canvas.DrawLine(left + caretX, top, left + caretX, bottom, painter.Stroke(style.Color, 2));
        }
    }

    private float WidthTo(int index) => Stage!.Fonts[style.Font].Width(text.AsSpan(0, index)) * style.Size;

    private int IndexAt(Vector2 point)
    {
        var x = ToLocal(point).X - LocalRect.Left - Padding.Left + scroll;
        return StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => Math.Abs(WidthTo(index) - x));
    }

    private void Replace(Range range, string inserted)
    {
        var (before, head, tail) = (text, text[..range.Start], text[range.End..]);
        inserted = string.Concat(inserted.Where(character => !char.IsControl(character)));
        var room = Math.Max(0, CharacterLimit - head.Length - tail.Length);
        if (CharacterLimit > 0 && inserted.Length > room)
        {
            inserted = inserted[..StringInfo.ParseCombiningCharacters(inserted).Last(start => start <= room)];
        }

        (text, composition) = (head + inserted + tail, "");
        MoveCaret(head.Length + inserted.Length, extend: false);
        if (text != before)
        {
            valueChanged.OnNext(text);
        }
    }

    private void MoveCaret(int index, bool extend)
    {
        (Caret, selectionStart, sinceCaretMoved) = (index, extend ? selectionStart : index, 0);
        Placeholder.Active = text.Length + composition.Length == 0;
        Redraw();
    }

    private void Blink(float deltaTime)
    {
        sinceCaretMoved += deltaTime;
        CaretShows = sinceCaretMoved % (2 * BlinkSeconds) < BlinkSeconds;
    }
}
