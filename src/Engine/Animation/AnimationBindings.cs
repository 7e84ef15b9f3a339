namespace Engine.Animation;

/// <summary>
/// What the property names of clips drive for one animated thing: each name is bound to a setter. A flag binding
/// turns a curve value of 0.5 or more into true.
/// </summary>
public sealed class AnimationBindings
{
    private readonly Dictionary<string, Action<float>> _setters = new(StringComparer.Ordinal);
    private Action? _sampled;
    private Func<string, Action<float>?>? _resolver;

    public IEnumerable<string> Properties => _setters.Keys;

    public AnimationBindings Bind(string property, Action<float> setter)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(setter);
        _setters[property] = setter;
        return this;
    }

    public AnimationBindings BindFlag(string property, Action<bool> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Bind(property, value => setter(value >= 0.5f));
    }

    /// <summary>
    /// Adds an action run after each sampling pass, for targets that take several properties at once (such as the
    /// three angles of a rotation).
    /// </summary>
    public AnimationBindings AfterSampling(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _sampled += action;
        return this;
    }

    /// <summary>Asks <paramref name="resolver"/> for a setter whenever a property is not bound yet; what it finds is kept.</summary>
    public AnimationBindings ResolveWith(Func<string, Action<float>?> resolver)
    {
        _resolver = resolver ?? throw new ArgumentNullException(nameof(resolver));
        return this;
    }

    public bool TryGetSetter(string property, out Action<float> setter)
    {
        if (_setters.TryGetValue(property, out setter!))
        {
            return true;
        }

        if (_resolver?.Invoke(property) is { } resolved)
        {
            _setters[property] = resolved;
            setter = resolved;
            return true;
        }

        return false;
    }

    internal void NotifySampled() => _sampled?.Invoke();
}
