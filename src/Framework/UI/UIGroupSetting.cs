namespace Framework.UI;

/// <summary>A form group the scene asks for: its name and depth.</summary>
public readonly record struct UIGroupSetting(string Name, int Depth);
