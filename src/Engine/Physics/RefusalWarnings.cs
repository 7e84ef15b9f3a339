using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// Turns away values that would poison the simulation (NaN, infinity). The old value is kept and the
/// first refusal of each property is logged, so a script that sends NaN every frame does not flood the log.
/// </summary>
internal sealed class RefusalWarnings(Func<string> describeSubject)
{
    private HashSet<string>? _warned;

    public bool Accept(Vector3 value, string property) =>
        PhysicsMath.IsFinite(value) || Refuse(property, value.ToString());

    public bool Accept(Quaternion value, string property) =>
        (PhysicsMath.IsFinite(value) && value.LengthSquared() > 1e-12f) || Refuse(property, value.ToString());

    public bool Accept(float value, string property) =>
        float.IsFinite(value) || Refuse(property, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private bool Refuse(string property, string shown)
    {
        _warned ??= [];
        if (_warned.Add(property))
        {
            Log.Warning($"{describeSubject()}: refused {property} {shown}; the previous value is kept.");
        }

        return false;
    }
}
