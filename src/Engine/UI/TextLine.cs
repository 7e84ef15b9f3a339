namespace Engine.UI;

/// <summary>
/// One laid-out line: a slice of the text (trailing spaces at a wrap excluded) with its width,
/// and where its top-left corner sits relative to the text rectangle's lower-left corner.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X = 0f, float Top = 0f);
