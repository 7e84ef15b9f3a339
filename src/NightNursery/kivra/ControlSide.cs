namespace Kivra;

/// <summary>Which key of a control a rebinding replaces.</summary>
public enum ControlSide
{
    /// <summary>The first key of a named button; its other keys (the pad's, the alternatives) stay.</summary>
    Button,

    /// <summary>The main key that pushes an axis up.</summary>
    Positive,

    /// <summary>The main key that pushes an axis down.</summary>
    Negative,
}
