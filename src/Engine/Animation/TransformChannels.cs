/*
 * Buffers keyed components between two steps: the setters from SetterFor only store values, and
 * Flush writes them to the transform. ObjectBindings keeps one instance per transform, so curves
 * for different axes share the buffer, and runs Flush after sampling.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Collects the position, rotation (local Euler degrees) and scale components a sampling pass keys on one
/// transform and writes each of the three once at the end, keeping the components no curve keys.
/// </summary>
internal sealed class TransformChannels(Transform transform)
{
    private Vector3 _position;
    private Vector3 _rotation;
    private Vector3 _scale;
    /// <summary>
    /// Bit masks of the axes keyed since the last flush: x is 1, y is 2, z is 4.
    /// </summary>
    private int _positionAxes;
    private int _rotationAxes;
    private int _scaleAxes;

    public Action<float>? SetterFor(string channel, string axis)
    {
        // An unknown or missing axis yields no setter, so the property stays unresolved.
        int index = axis switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
        if (index < 0)
        {
            return null;
        }

        return channel switch
        {
            "position" => v => Keep(ref _position, ref _positionAxes, index, v),
            "rotation" => v => Keep(ref _rotation, ref _rotationAxes, index, v),
            "scale" => v => Keep(ref _scale, ref _scaleAxes, index, v),
            _ => null,
        };
    }

    public void Flush()
    {
        // The keyed axes are dropped too, so nothing stays pending for a destroyed object.
        if (transform.SceneObject.IsDestroyed)
        {
            _positionAxes = _rotationAxes = _scaleAxes = 0;
            return;
        }

        if (_positionAxes != 0)
        {
            transform.LocalPosition = Merge(transform.LocalPosition, _position, _positionAxes);
        }

        if (_rotationAxes != 0)
        {
            transform.LocalEulerAngles = Merge(transform.LocalEulerAngles, _rotation, _rotationAxes);
        }

        if (_scaleAxes != 0)
        {
            transform.LocalScale = Merge(transform.LocalScale, _scale, _scaleAxes);
        }

        // Only the masks need clearing, because Merge ignores stored values whose bit is unset.
        _positionAxes = _rotationAxes = _scaleAxes = 0;
    }

    private static void Keep(ref Vector3 values, ref int axes, int index, float value)
    {
        // If an axis is keyed twice before a flush, the last value wins.
        values[index] = value;
        axes |= 1 << index;
    }

    /// <summary>
    /// With axes 5 (1 + 4), X and Z come from the keyed values and Y stays current.
    /// </summary>
    private static Vector3 Merge(Vector3 current, Vector3 keyed, int axes) => new(
        (axes & 1) != 0 ? keyed.X : current.X,
        (axes & 2) != 0 ? keyed.Y : current.Y,
        (axes & 4) != 0 ? keyed.Z : current.Z);
}
