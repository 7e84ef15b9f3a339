namespace Engine.Mathematics;

/// <summary>What a curve reads before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>The value of the nearest key.</summary>
    Clamp,

    /// <summary>The keyed stretch over and over, so a value that only grows (a walk cycle) keeps cycling.</summary>
    Loop,

    /// <summary>The keyed stretch forward, then backward, and so on.</summary>
    PingPong,
}
