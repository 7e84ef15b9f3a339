namespace Engine.UI;

/// <summary>What a text field lets the player type.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits with an optional leading minus sign.</summary>
    IntegerNumber,

    /// <summary>Digits, an optional leading minus sign and at most one decimal point ('.').</summary>
    DecimalNumber,
}
