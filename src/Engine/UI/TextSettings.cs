namespace Engine.UI;

/// <summary>How a text is set: everything about its look that changes where the lines go.</summary>
public readonly record struct TextSettings(float FontSize, BoxAlignment Alignment = BoxAlignment.UpperLeft, bool Wrap = true, float LineSpacing = 1f);
