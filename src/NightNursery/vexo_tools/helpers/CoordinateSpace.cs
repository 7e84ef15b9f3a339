namespace Vexo.Tools;

/// <summary>Whether a placement is read and written in world space or relative to the parent.</summary>
public enum CoordinateSpace
{
    World,
    Self,
}
