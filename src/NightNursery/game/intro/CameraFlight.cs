using System.Numerics;
using Engine.Core;

namespace TarvoloGame;

/// <summary>
/// Moves its object through a list of timed stops, looking at each stop's target, with smooth
/// (Catmull-Rom) paths between stops so the camera glides rather than turns corners.
/// </summary>
public sealed class CameraFlight : Behaviour
{
    public readonly record struct Stop(float Time, Vector3 Position, Vector3 LookAt);

    public Stop[] Stops = [];

    private float _time;

    public float Time => _time;

    protected override void OnStart() => Apply();

    protected override void OnUpdate()
    {
        _time += Timing.DeltaTime;
        Apply();
    }

    /// <summary>Where the camera is and what it looks at, <paramref name="time"/> seconds into the flight.</summary>
    public (Vector3 Position, Vector3 LookAt) Sample(float time)
    {
        if (Stops.Length == 0)
        {
            return (Transform.Position, Transform.Position + Vector3.UnitZ);
        }

        if (time <= Stops[0].Time || Stops.Length == 1)
        {
            return (Stops[0].Position, Stops[0].LookAt);
        }

        var last = Stops.Length - 1;
        if (time >= Stops[last].Time)
        {
            return (Stops[last].Position, Stops[last].LookAt);
        }

        var i = 0;
        while (time > Stops[i + 1].Time)
        {
            i++;
        }

        var t = (time - Stops[i].Time) / (Stops[i + 1].Time - Stops[i].Time);
        var (a, b, c, d) = (Stops[Math.Max(0, i - 1)], Stops[i], Stops[i + 1], Stops[Math.Min(last, i + 2)]);
        return (CatmullRom(a.Position, b.Position, c.Position, d.Position, t), CatmullRom(a.LookAt, b.LookAt, c.LookAt, d.LookAt, t));
    }

    private void Apply()
    {
        var (position, lookAt) = Sample(_time);
        Transform.Position = position;
        var forward = lookAt - position;
        if (forward.LengthSquared() > 1e-6f)
        {
            Transform.LookAt(lookAt);
        }
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
