using System.Numerics;

namespace NightNursery.Benchmarks;

/// <summary>
/// A fixed walk at eye height through the house: up the hallway and a loop through every room, in and
/// out by its doorway, looking a little ahead along the way as a walker would.
/// </summary>
public sealed class HouseTour
{
    private const float EyeHeight = 1.6f;
    private const float LookAhead = 1.5f;

    /// <summary>Floor points (x, z) the walk passes; each room is entered and left through its doorway.</summary>
    private static readonly Vector2[] Waypoints =
    [
        new(0f, 0.8f), new(0f, 2f),
        new(-2.6f, 2f), new(-4.8f, 1.2f), new(-4.8f, 3f), new(-2.6f, 2.2f), new(0f, 2.4f),
        new(2.6f, 3f), new(6.5f, 1.5f), new(6.5f, 4.5f), new(2.6f, 3.2f), new(0f, 4.5f),
        new(-2.6f, 6f), new(-4.8f, 5f), new(-4.8f, 7f), new(-2.6f, 6.2f), new(0f, 8f),
        new(2.6f, 10f), new(6.5f, 8f), new(6.5f, 12.5f), new(2.6f, 10.2f), new(0f, 10.5f),
        new(-2.6f, 11f), new(-5f, 9f), new(-5f, 13f), new(-2.6f, 11.2f), new(0f, 12.5f), new(0f, 13.3f),
    ];

    private readonly float[] _startOf = new float[Waypoints.Length];

    public HouseTour()
    {
        for (var i = 1; i < Waypoints.Length; i++)
        {
            _startOf[i] = _startOf[i - 1] + Vector2.Distance(Waypoints[i - 1], Waypoints[i]);
        }
    }

    /// <summary>Length of the walk in metres.</summary>
    public float Length => _startOf[^1];

    /// <summary>The eye and the point it looks at after <paramref name="distance"/> metres (the walk starts over at its end).</summary>
    public (Vector3 Eye, Vector3 Target) At(float distance)
    {
        var eye = PointAt(distance);
        var ahead = PointAt(Math.Min(distance % Length + LookAhead, Length));
        if (Vector2.Distance(eye, ahead) < 0.2f)
        {
            ahead = Waypoints[^1] + new Vector2(0f, 1f);
        }

        return (new Vector3(eye.X, EyeHeight, eye.Y), new Vector3(ahead.X, EyeHeight - 0.1f, ahead.Y));
    }

    private Vector2 PointAt(float distance)
    {
        distance %= Length;
        var i = Array.FindLastIndex(_startOf, start => start <= distance);
        if (i >= Waypoints.Length - 1)
        {
            return Waypoints[^1];
        }

        var span = _startOf[i + 1] - _startOf[i];
        return Vector2.Lerp(Waypoints[i], Waypoints[i + 1], span > 0f ? (distance - _startOf[i]) / span : 0f);
    }
}
