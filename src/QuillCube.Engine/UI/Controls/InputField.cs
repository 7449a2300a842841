using System.Numerics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Text;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.UI.Controls;

/// <summary>
/// A one-line text input. A press focuses it (placing the caret at the pressed character); while focused it
/// takes typed text (what an input method commits arrives as typed text, so Chinese input works), Backspace,
/// Delete, the arrows, Home and End, and Ctrl+V pastes the clipboard. The desktop's selection habits hold: Ctrl+A
/// or a double click selects everything, Shift with the arrows, Home or End selects, typing, pasting, Backspace and
/// Delete replace or remove the selection, Ctrl+C copies it and Ctrl+X cuts it. Enter submits and ends editing; so does
/// a press anywhere else. <see cref="Placeholder"/> shows while the text is empty; a text wider than the
/// label is shown by its end while editing. While focused it takes every key but Esc, Tab and the function
/// keys, so what is typed into it never reaches the page around it.
/// </summary>
public sealed class InputField : Selectable, ISelectionReceiver, IKeyHandler
{
    public const float CARET_BLINK_SECONDS = 0.53f;

    /// <summary>Two presses on a focused field within this time select all of its text.</summary>
    public const float DOUBLE_CLICK_SECONDS = 0.5f;

    readonly TextEditBuffer _buffer = new();
    HorizontalAlignment _restingAlignment;
    bool _alignmentKnown;
    float _blinkStart;
    int _typedFrame = -1;
    float _lastPressTime = float.NegativeInfinity;

    /// <summary>Shows the text (it is kept on one line).</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public string Text
    {
        get => _buffer.Text;
        set
        {
            var before = _buffer.Text;
            _buffer.SetText(value ?? "");
            if (_buffer.Text != before)
                OnValueChanged.Invoke(_buffer.Text);
        }
    }

    public int CharacterLimit
    {
        get => _buffer.CharacterLimit;
        set => _buffer.CharacterLimit = Math.Max(0, value);
    }

    public int CaretPosition => _buffer.Caret;

    /// <summary>The selected part of the text as a start index and a length (0 when nothing is selected).</summary>
    public (int Start, int Length) Selection => (_buffer.SelectionStart, _buffer.SelectionEnd - _buffer.SelectionStart);

    public bool IsFocused { get; private set; }

    public Mathematics.Color CaretColor { get; set; } = Mathematics.Color.White;

    /// <summary>The tint laid over the selected characters.</summary>
    public Mathematics.Color SelectionColor { get; set; } = new(0.31f, 0.76f, 0.97f, 0.4f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Raised with the new text after every change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised with the text when editing ends (Enter, or focus moved away).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Whether the caret is drawn this frame (focused and in the visible half of its blink).</summary>
    public bool CaretVisible => IsFocused && ((Time.RealTimeSinceStart - _blinkStart) % (2f * CARET_BLINK_SECONDS)) < CARET_BLINK_SECONDS;

    public void SetTextWithoutNotify(string text) => _buffer.SetText(text ?? "");

    /// <summary>Focuses the field (as a press on it would).</summary>
    public void Focus() => EventSystem.SetSelected(Owner);

    public void OnSelected()
    {
        if (!Interactable)
            return;
        IsFocused = true;
        _buffer.MoveToEnd();
        RestartBlink();
    }

    public void OnDeselected()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(Text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        float now = Time.RealTimeSinceStart;
        bool doubleClick = IsFocused && now - _lastPressTime <= DOUBLE_CLICK_SECONDS;
        _lastPressTime = doubleClick ? float.NegativeInfinity : now;
        if (doubleClick)
            _buffer.SelectAll();
        else if (IsFocused && TextLabel is { } label)
            _buffer.MoveTo(CaretIndexAt(label, pointer.Position));
        RestartBlink();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (TextLabel is { } label)
        {
            label.Wrap = false;
            label.Owner.Add<TextCaret>(caret => caret.Field = this);
        }
        SyncLabels();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
            EventSystem.SetSelected(null);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsFocused && !Interactable)
            EventSystem.SetSelected(null);
        if (IsFocused)
        {
            InsertTyped();
            // The caret's next blink is the next change on screen.
            var phase = (Time.RealTimeSinceStart - _blinkStart) % CARET_BLINK_SECONDS;
            FrameSchedule.RequestFrameIn(CARET_BLINK_SECONDS - phase);
        }
        SyncLabels();
    }

    public bool HandleKey(KeyEvent key)
    {
        if (!IsFocused || key.Key is Key.Escape or Key.Tab or >= Key.F1 and <= Key.F12)
            return false;
        if (key.Down)
            Edit(key);
        return true;
    }

    // The frame's typed text goes in before its first editing key, as it was typed before the key was seen.
    void InsertTyped()
    {
        if (_typedFrame == Time.FrameCount)
            return;
        _typedFrame = Time.FrameCount;
        if (Keyboard.TypedText is { Length: > 0 } typed && _buffer.Insert(typed))
            Changed();
    }

    void Edit(KeyEvent key)
    {
        InsertTyped();
        if (key.Control && key.Key is (Key.C or Key.X) && _buffer.HasSelection)
            Clipboard.Text = _buffer.SelectedText;
        bool changed = key.Key switch
        {
            Key.V when key.Control => Clipboard.Text is { Length: > 0 } pasted && _buffer.Insert(pasted),
            Key.X when key.Control => _buffer.DeleteSelection(),
            Key.Backspace => _buffer.Backspace(),
            Key.Delete => _buffer.Delete(),
            _ => false,
        };
        bool moved = true;
        switch (key.Key)
        {
            case Key.A when key.Control: _buffer.SelectAll(); break;
            case Key.Left: _buffer.MoveLeft(key.Shift); break;
            case Key.Right: _buffer.MoveRight(key.Shift); break;
            case Key.Home: _buffer.MoveToStart(key.Shift); break;
            case Key.End: _buffer.MoveToEnd(key.Shift); break;
            default: moved = false; break;
        }
        if (changed)
            Changed();
        else if (moved)
            RestartBlink();
        if (key.Key == Key.Enter)
        {
            OnSubmit.Invoke(Text);
            EventSystem.SetSelected(null);
        }
    }

    void Changed()
    {
        RestartBlink();
        OnValueChanged.Invoke(Text);
    }

    void SyncLabels()
    {
        if (TextLabel is { } label)
        {
            if (!_alignmentKnown)
            {
                _restingAlignment = label.Alignment;
                _alignmentKnown = true;
            }
            label.Text = Text;
            bool overflows = IsFocused && TextLayout.MeasureWidth(Text, TextRendering.Metrics, label.FontSize) > label.RectTransform.Size.X;
            label.Alignment = overflows ? HorizontalAlignment.Right : _restingAlignment;
        }
        if (Placeholder is { } placeholder)
            placeholder.Enabled = _buffer.Length == 0;
    }

    void RestartBlink() => _blinkStart = Time.RealTimeSinceStart;

    /// <summary>The caret index nearest to a window point over the label.</summary>
    static int CaretIndexAt(Label label, Vector2 screenPoint)
    {
        var rect = label.RectTransform;
        if (!UiGeometry.ScreenPointToLocalPoint(rect, screenPoint, out var local))
            return label.Text.Length;
        float scale = new Vector2(rect.GetScreenMatrix().M11, rect.GetScreenMatrix().M12).Length();
        float x = (local.X - rect.Rect.X) * scale;
        foreach (var glyph in label.GetLayout(scale).Glyphs)
        {
            if (x < glyph.Position.X + glyph.Advance * 0.5f)
                return glyph.SourceIndex;
        }
        return label.Text.Length;
    }
}
