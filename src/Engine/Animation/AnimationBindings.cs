namespace Engine.Animation;

/// <summary>
/// What the property names of clips drive for one animated thing: each name is bound to a setter. A flag binding
/// turns a curve value of 0.5 or more into true.
/// </summary>
public sealed class AnimationBindings
{
    private readonly Dictionary<string, Action<float>> _setters = new(StringComparer.Ordinal);
    private Action? _sampled;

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

    public bool TryGetSetter(string property, out Action<float> setter) => _setters.TryGetValue(property, out setter!);

    internal void NotifySampled() => _sampled?.Invoke();
}
