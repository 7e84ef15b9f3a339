namespace Engine.Mathematics;

/// <summary>
/// A value over time through keys with tangents, evaluated as cubic Hermite segments. Outside its
/// keys the curve holds the value of the nearest key, or repeats its keys (see <see cref="Wrap"/>); an
/// empty curve reads 0.
/// </summary>
public sealed class AnimationCurve : ICloneable
{
    private readonly List<CurveKey> _keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params CurveKey[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>What the curve reads outside its keys, before the first and after the last.</summary>
    public CurveWrap Wrap { get; set; }

    /// <summary>A straight line from (t0, v0) to (t1, v1); the line's slope is the tangent of both keys.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1)
        {
            return new AnimationCurve(new CurveKey(t0, v0));
        }

        var slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new CurveKey(t0, v0, 0f, slope), new CurveKey(t1, v1, slope, 0f));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with a flat slope.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        t0 == t1 ? new AnimationCurve(new CurveKey(t0, v0)) : new AnimationCurve(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new CurveKey(t0, value), new CurveKey(t1, value));

    /// <summary>Inserts a key in time order, replacing a key at the same time; returns its index.</summary>
    public int AddKey(CurveKey key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            throw new ArgumentException($"A curve key needs a finite time and value, got ({key.Time}, {key.Value}).", nameof(key));
        }

        var index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time)
        {
            index++;
        }

        if (index < _keys.Count && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
        }
        else
        {
            _keys.Insert(index, key);
        }

        return index;
    }

    public int AddKey(float time, float value) => AddKey(new CurveKey(time, value));

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>An independent copy, so cloned components do not share one curve.</summary>
    public AnimationCurve Copy() => new([.. _keys]) { Wrap = Wrap };

    object ICloneable.Clone() => Copy();

    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (count > 1 && Wrap != CurveWrap.Clamp && float.IsFinite(time))
        {
            time = WrapTime(time);
        }

        if (count == 1 || time <= _keys[0].Time || float.IsNaN(time))
        {
            return _keys[0].Value;
        }

        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1].Value;
        }

        var right = 1;
        while (_keys[right].Time < time)
        {
            right++;
        }

        return EvaluateSegment(_keys[right - 1], _keys[right], time);
    }

    private float WrapTime(float time)
    {
        var start = _keys[0].Time;
        var length = _keys[^1].Time - start;
        return start + (Wrap == CurveWrap.Loop ? ScalarMath.Repeat(time - start, length) : ScalarMath.PingPong(time - start, length));
    }

    private static float EvaluateSegment(CurveKey left, CurveKey right, float time)
    {
        if (float.IsInfinity(left.OutTangent) || float.IsInfinity(right.InTangent))
        {
            return left.Value;
        }

        var span = right.Time - left.Time;
        var t = (time - left.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * left.Value) + (h10 * span * left.OutTangent) + (h01 * right.Value) + (h11 * span * right.InTangent);
    }
}
