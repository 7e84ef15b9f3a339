namespace Pacora;

/// <summary>
/// An on/off switch and a 0..1 scale that also answer to one enclosing constraint, so the whole
/// controller, or only its looking, can be stopped or slowed from one place.
/// </summary>
[Serializable]
public class ControlConstraint
{
    public bool toggle = true;
    private float _scale = 1f;

    public float scale
    {
        get => _scale;
        set => _scale = Math.Clamp(value, 0f, 1f);
    }

    public ControlConstraint? Context { get; private set; }

    public bool HasContext => Context is not null;

    /// <summary>Only the context's own fields count, not its own context: one level, as the modules nest.</summary>
    public bool Toggle => toggle && (Context is null || Context.toggle);

    public float Scale => _scale * (Context?._scale ?? 1f);

    public bool AbsoluteToggle => Scale != 0f && Toggle;

    public float AbsoluteScale => Toggle ? Scale : 0f;

    public void SetContext(ControlConstraint? context) => Context = context;
}
