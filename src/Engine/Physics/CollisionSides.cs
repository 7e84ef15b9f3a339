namespace Engine.Physics;

/// <summary>Which sides of a character capsule touched something during one move.</summary>
[Flags]
public enum CollisionSides
{
    None = 0,

    /// <summary>A wall, or a slope too steep to stand on.</summary>
    Side = 1,

    /// <summary>A surface facing down onto the capsule.</summary>
    Ceiling = 2,

    /// <summary>Ground flat enough to stand on.</summary>
    Ground = 4,
}
