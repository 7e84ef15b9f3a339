namespace Engine.Animation;

/// <summary>A named parameter of an animation graph with its kind and starting value.</summary>
public sealed record GraphParameter(string Name, ParameterKind Kind, double Default, int Index);
