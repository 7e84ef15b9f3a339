namespace Engine.Tweening;

/// <summary>Interpolates between two values of a type; for progress 0 and 1 the tween uses the ends themselves.</summary>
public delegate T Interpolator<T>(T from, T to, float progress);
