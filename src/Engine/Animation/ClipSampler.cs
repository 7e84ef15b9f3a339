using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Shows clips through one set of bindings: writes every curve of a clip at a time, then lets the bindings finish
/// the pass. Each clip's properties are looked up once; a property nothing binds is reported once and skipped.
/// </summary>
public sealed class ClipSampler
{
    private readonly Dictionary<Clip, Action<float>?[]> _settersByClip = [];
    private readonly HashSet<string> _reportedUnbound = new(StringComparer.Ordinal);

    public ClipSampler(AnimationBindings bindings)
    {
        Bindings = bindings ?? throw new ArgumentNullException(nameof(bindings));
    }

    public AnimationBindings Bindings { get; }

    public void Sample(Clip clip, double time)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Action<float>?[] setters = Prepare(clip);
        float local = clip.LocalTime(time);
        IReadOnlyList<ClipCurve> curves = clip.Curves;
        for (int i = 0; i < setters.Length; i++)
        {
            setters[i]?.Invoke(curves[i].Evaluate(local));
        }

        Bindings.NotifySampled();
    }

    /// <summary>Looks the clip's properties up now rather than at its first sampling.</summary>
    public Action<float>?[] Prepare(Clip clip)
    {
        if (_settersByClip.TryGetValue(clip, out Action<float>?[]? setters))
        {
            return setters;
        }

        setters = new Action<float>?[clip.Curves.Count];
        for (int i = 0; i < setters.Length; i++)
        {
            string property = clip.Curves[i].Property;
            if (Bindings.TryGetSetter(property, out Action<float> setter))
            {
                setters[i] = setter;
            }
            else if (_reportedUnbound.Add(property))
            {
                Log.Warning("clip (" + clip.Name + ") keys (" + property + "), which nothing here binds");
            }
        }

        _settersByClip.Add(clip, setters);
        return setters;
    }

    /// <summary>Forgets the looked-up properties, after bindings were added or replaced.</summary>
    public void Refresh() => _settersByClip.Clear();
}
