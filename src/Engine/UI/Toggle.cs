namespace Engine.UI;

/// <summary>
/// A switch that a click or a submit turns over. Its <see cref="Checkmark"/> shows only while it is on;
/// <see cref="IsOn"/> tells <see cref="ValueChanged"/> of a real change, <see cref="SetIsOnSilently"/> tells no one.
/// </summary>
public sealed class Toggle : Selectable, IClickHandler
{
    private bool _isOn;
    private UIGraphic? _checkmark;

    public UIEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while on, hidden while off.</summary>
    public UIGraphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    public void SetIsOnSilently(bool isOn) => Set(isOn, notify: false);

    public void PointerClicked(PointerEvent pointer) => Flip();

    public override void Submitted() => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    private void Flip()
    {
        if (IsLive && IsInteractableInHierarchy)
        {
            IsOn = !_isOn;
        }
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        ShowState();
        if (notify)
        {
            ValueChanged.Invoke(isOn);
        }
    }

    private void ShowState()
    {
        if (_checkmark is { IsDestroyed: false } checkmark)
        {
            checkmark.Enabled = _isOn;
        }
    }
}
