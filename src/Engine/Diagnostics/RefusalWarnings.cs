using System.Globalization;
using System.Numerics;

namespace Engine.Diagnostics;

/// <summary>
/// The engine's answer to a value from play that a property cannot take (NaN, infinity, a zero rotation,
/// a size below zero): the property keeps its old value and the first refusal of each property of the
/// subject logs one warning, so a script that sends NaN every frame neither poisons the game nor floods
/// the log. One per subject, made when the first value is refused (hot setters check with the static
/// <c>IsFinite</c> helpers first, so taking good values never allocates).
/// </summary>
public sealed class RefusalWarnings(Func<string> describeSubject)
{
    private HashSet<string>? _warned;

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);

    /// <summary>Finite and long enough to stand for a rotation once normalised.</summary>
    public static bool IsRotation(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    public bool Accept(float value, string property) => float.IsFinite(value) || Refuse(property, value);

    public bool Accept(Vector2 value, string property) => IsFinite(value) || Refuse(property, value);

    public bool Accept(Vector3 value, string property) => IsFinite(value) || Refuse(property, value);

    public bool Accept(Vector4 value, string property) => IsFinite(value) || Refuse(property, value);

    public bool Accept(Quaternion value, string property) => IsRotation(value) || Refuse(property, value);

    /// <summary>Accepts <paramref name="value"/> when <paramref name="acceptable"/> (the property's own range check), else refuses it.</summary>
    public bool Accept<T>(bool acceptable, T value, string property) => acceptable || Refuse(property, value);

    /// <summary>Logs the first refusal of <paramref name="property"/>; always false, so a setter can return it.</summary>
    public bool Refuse<T>(string property, T value)
    {
        _warned ??= [];
        if (_warned.Add(property))
        {
            var shown = value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value?.ToString();
            Log.Warning($"{describeSubject()}: refused {property} {shown}; the previous value is kept.");
        }

        return false;
    }
}
