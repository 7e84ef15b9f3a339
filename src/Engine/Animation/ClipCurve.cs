namespace Engine.Animation;

/// <summary>One animated property of a clip: its name and its value over the clip's time.</summary>
public readonly record struct ClipCurve(string Property, Func<float, float> Evaluate);
