/*
 * Captures a transform's placement and writes a stored one back.
 */
using Engine.Core;

namespace Vexo.Tools;

public static class CoordinatesTools
{
    public static void ApplyCoords(this Transform transform, Coordinates coordinates, CoordinateSpace space = CoordinateSpace.World)
    {
        if (space == CoordinateSpace.World)
        {
            transform.SetPositionAndRotation(coordinates.position, coordinates.rotation);
        }
        else
        {
            transform.SetLocalPositionAndRotation(coordinates.position, coordinates.rotation);
        }
    }

    /// <summary>
    /// Captures in world space, the constructor's default, so apply the result with World; Self
    /// would read the same numbers as relative to the parent.
    /// </summary>
    public static Coordinates GetCoords(this Transform transform) => new(transform);
}
