namespace Engine.Tweening;

/// <summary>How a rotation tween given in Euler angles turns.</summary>
public enum RotationPath
{
    /// <summary>Along the shorter arc to the end orientation: a turn to 360 degrees is no turn at all.</summary>
    Shortest,

    /// <summary>Through the Euler angles as written, from the current ones (read in 0 to 360): 360 degrees is a full turn.</summary>
    Full,
}
