namespace Engine.UI;

/// <summary>
/// The editable text of a text field: a caret, typing filtered by content type and length
/// limit, and an edit that begins and ends. Text set by code is kept as given; only typing is
/// filtered, so a program never silently loses characters it wrote.
/// </summary>
public sealed class TextEntry : ICloneable
{
    private string _text = string.Empty;
    private string _textAtEditStart = string.Empty;
    private int _caret;
    private int _maxLength;

    public UIEvent<string> ValueChanged { get; private init; } = new();

    /// <summary>Raised once each time an edit ends, whether submitted, left or cancelled, with the final text.</summary>
    public UIEvent<string> EditEnded { get; private init; } = new();

    public InputContentType ContentType { get; set; }

    /// <summary>The most characters typing may produce; 0 means no limit.</summary>
    public int MaxLength
    {
        get => _maxLength;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxLength = value;
        }
    }

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextSilently(string text) => SetText(text, notify: false);

    /// <summary>A copy with the same text and settings, not editing, whose events have their own copies of the listeners.</summary>
    public object Clone() => new TextEntry
    {
        _text = _text,
        _caret = _caret,
        _maxLength = _maxLength,
        ContentType = ContentType,
        ValueChanged = (UIEvent<string>)ValueChanged.Clone(),
        EditEnded = (UIEvent<string>)EditEnded.Clone(),
    };

    /// <summary>Starts an edit with the caret at the end; an edit already running goes on.</summary>
    public void BeginEdit()
    {
        if (IsEditing)
        {
            return;
        }

        IsEditing = true;
        _textAtEditStart = _text;
        _caret = _text.Length;
    }

    /// <summary>Inserts the accepted characters of <paramref name="typed"/> at the caret; nothing happens outside an edit.</summary>
    public void Type(ReadOnlySpan<char> typed)
    {
        if (!IsEditing || typed.IsEmpty)
        {
            return;
        }

        var text = _text;
        var caret = _caret;
        for (var i = 0; i < typed.Length; i++)
        {
            // A character outside the basic plane arrives as a pair that goes in whole or not at all.
            var width = char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]) ? 2 : 1;
            var fits = _maxLength == 0 || text.Length + width <= _maxLength;
            if (fits && (width == 2 ? ContentType == InputContentType.Standard : InputFilter.Accepts(ContentType, text, caret, typed[i])))
            {
                text = text.Insert(caret, typed.Slice(i, width).ToString());
                caret += width;
            }

            i += width - 1;
        }

        _caret = caret;
        SetText(text, notify: true);
    }

    public void Backspace()
    {
        if (IsEditing && _caret > 0)
        {
            var width = CharacterWidthBefore(_caret);
            _caret -= width;
            SetText(_text.Remove(_caret, width), notify: true);
        }
    }

    public void Delete()
    {
        if (IsEditing && _caret < _text.Length)
        {
            SetText(_text.Remove(_caret, CharacterWidthAfter(_caret)), notify: true);
        }
    }

    public void MoveCaret(int characters)
    {
        for (; characters < 0 && _caret > 0; characters++)
        {
            _caret -= CharacterWidthBefore(_caret);
        }

        for (; characters > 0 && _caret < _text.Length; characters--)
        {
            _caret += CharacterWidthAfter(_caret);
        }
    }

    /// <summary>Ends the edit keeping the text (submit, or the field losing the selection).</summary>
    public void EndEdit()
    {
        if (!IsEditing)
        {
            return;
        }

        IsEditing = false;
        EditEnded.Invoke(_text);
    }

    /// <summary>Ends the edit putting back the text it started with.</summary>
    public void CancelEdit()
    {
        if (!IsEditing)
        {
            return;
        }

        SetText(_textAtEditStart, notify: true);
        EndEdit();
    }

    private void SetText(string text, bool notify)
    {
        text ??= string.Empty;
        _caret = Math.Min(_caret, text.Length);
        if (text == _text)
        {
            return;
        }

        _text = text;
        if (notify)
        {
            ValueChanged.Invoke(text);
        }
    }

    private int CharacterWidthBefore(int index) =>
        index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? 2 : 1;

    private int CharacterWidthAfter(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? 2 : 1;
}
