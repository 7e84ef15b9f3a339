using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A line of text the player types into. Selecting it, pressing it, or a submit while it is selected begins an edit;
/// while editing, the characters typed this frame go in at the caret, filtered by <see cref="ContentType"/> and
/// <see cref="MaxLength"/>, and Backspace, Delete, the arrows, Home and End edit and move as usual. Enter ends
/// the edit keeping the text, Escape ends it putting back the text it began with, and losing the selection or
/// being disabled ends it too: <see cref="EditEnded"/> is told once each time, with the final text.
/// </summary>
public sealed class TextField : Selectable
{
    private readonly TextEntry _entry = new();
    private Label? _textLabel;
    private UIGraphic? _placeholder;

    [RuntimeState]
    private KeyRepeat _backspace;

    [RuntimeState]
    private KeyRepeat _delete;

    [RuntimeState]
    private KeyRepeat _left;

    [RuntimeState]
    private KeyRepeat _right;

    /// <summary>Setting it tells <see cref="ValueChanged"/>; text set by code is kept as given, unfiltered.</summary>
    public string Text
    {
        get => _entry.Text;
        set
        {
            _entry.Text = value;
            Show();
        }
    }

    public InputContentType ContentType
    {
        get => _entry.ContentType;
        set => _entry.ContentType = value;
    }

    /// <summary>The most characters typing may produce; 0 means no limit.</summary>
    public int MaxLength
    {
        get => _entry.MaxLength;
        set => _entry.MaxLength = value;
    }

    public UIEvent<string> ValueChanged => _entry.ValueChanged;

    public UIEvent<string> EditEnded => _entry.EditEnded;

    public bool IsEditing => _entry.IsEditing;

    public int CaretPosition
    {
        get => _entry.CaretPosition;
        set => _entry.CaretPosition = value;
    }

    /// <summary>The text that shows what was typed.</summary>
    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            Show();
        }
    }

    /// <summary>Shown instead while there is no text.</summary>
    public UIGraphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    public override bool CapturesKeys => IsLive && _entry.IsEditing;

    public void SetTextSilently(string text)
    {
        _entry.SetTextSilently(text);
        Show();
    }

    public void BeginEdit()
    {
        if (IsLive && IsInteractableInHierarchy)
        {
            _entry.BeginEdit();
        }
    }

    public void EndEdit()
    {
        _entry.EndEdit();
        Show();
    }

    public void CancelEdit()
    {
        _entry.CancelEdit();
        Show();
    }

    public override void GainedSelection() => BeginEdit();

    /// <summary>A press on the field edits it even when it was selected already.</summary>
    public override void PointerPressed(PointerEvent pointer)
    {
        base.PointerPressed(pointer);
        BeginEdit();
    }

    public override void LostSelection() => EndEdit();

    public override void Submitted() => BeginEdit();

    public override void UpdateWhileSelected(InputSystem input)
    {
        if (!_entry.IsEditing)
        {
            return;
        }

        if (input.WasPressed(Key.Escape))
        {
            CancelEdit();
            return;
        }

        _entry.Type(input.TypedText);
        var seconds = Runtime.Time.UnscaledDeltaTime;
        var (delay, interval) = (Events.RepeatDelay, Events.RepeatInterval);
        if (_backspace.Fires(input.IsHeld(Key.Backspace), seconds, delay, interval))
        {
            _entry.Backspace();
        }

        if (_delete.Fires(input.IsHeld(Key.Delete), seconds, delay, interval))
        {
            _entry.Delete();
        }

        if (_left.Fires(input.IsHeld(Key.Left), seconds, delay, interval))
        {
            _entry.MoveCaret(-1);
        }

        if (_right.Fires(input.IsHeld(Key.Right), seconds, delay, interval))
        {
            _entry.MoveCaret(1);
        }

        if (input.WasPressed(Key.Home))
        {
            _entry.CaretPosition = 0;
        }

        if (input.WasPressed(Key.End))
        {
            _entry.CaretPosition = _entry.Text.Length;
        }

        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.KeypadEnter))
        {
            _entry.EndEdit();
        }

        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    private void Show()
    {
        if (_textLabel is { IsDestroyed: false } label)
        {
            label.Text = _entry.Text;
        }

        if (_placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _entry.Text.Length == 0;
        }
    }
}
