using System.Numerics;

namespace Engine.Physics;

/// <summary>Up to four world points where two colliders touch; kept inline so reports allocate nothing.</summary>
public struct ContactPoints
{
    public const int Capacity = 4;

    private Vector3 _p0;
    private Vector3 _p1;
    private Vector3 _p2;
    private Vector3 _p3;

    public int Count { get; private set; }

    public readonly Vector3 this[int index] => index switch
    {
        _ when (uint)index >= (uint)Count => throw new ArgumentOutOfRangeException(nameof(index)),
        0 => _p0,
        1 => _p1,
        2 => _p2,
        _ => _p3,
    };

    /// <summary>The middle of the points, or zero without points.</summary>
    public readonly Vector3 Average
    {
        get
        {
            if (Count == 0)
            {
                return Vector3.Zero;
            }

            var sum = Vector3.Zero;
            for (var i = 0; i < Count; i++)
            {
                sum += this[i];
            }

            return sum / Count;
        }
    }

    /// <summary>Adds a point; beyond <see cref="Capacity"/> points the extra ones are dropped.</summary>
    public void Add(Vector3 point)
    {
        switch (Count)
        {
            case 0: _p0 = point; break;
            case 1: _p1 = point; break;
            case 2: _p2 = point; break;
            case 3: _p3 = point; break;
            default: return;
        }

        Count++;
    }
}
