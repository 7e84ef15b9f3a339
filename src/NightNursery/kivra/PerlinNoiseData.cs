namespace Kivra;

/// <summary>
/// A slow noise drift. The defaults are the camera's breathing: a few millimetres at about a breath every
/// four seconds, so a player standing still in a dark room feels the view is held by someone, not bolted down.
/// </summary>
public sealed class PerlinNoiseData
{
    public TransformTarget transformTarget = TransformTarget.Position;

    /// <summary>Full swing of each axis: the noise runs from -amplitude/2 to +amplitude/2 (metres, or degrees for rotation).</summary>
    public float amplitude = 0.012f;

    /// <summary>Noise cells per second; a fifth of a cell a second reads as calm breathing.</summary>
    public float frequency = 0.22f;
}
