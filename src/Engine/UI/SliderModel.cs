using Engine.Diagnostics;
namespace Engine.UI;

/// <summary>
/// A slider's range and value. <see cref="Value"/> tells <see cref="ValueChanged"/> when the value
/// really changes; <see cref="SetValueSilently"/> never does. The new value is stored before
/// listeners run, so a listener that sets the same value again is not called a second time.
/// </summary>
public sealed class SliderModel : ICloneable
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RefusalWarnings? _refusals;

    public UIEvent<float> ValueChanged { get; private init; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            if (!Accept(value, nameof(MinValue)))
            {
                return;
            }

            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (!Accept(value, nameof(MaxValue)))
            {
                return;
            }

            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Keeps the value on whole numbers (midpoints go to the even one).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies in the range, 0 at the minimum and 1 at the maximum; 0 for an empty range.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = float.Lerp(_minValue, _maxValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>How far one arrow-key or gamepad step moves the value: 1 for whole numbers, else a tenth of the range.</summary>
    public float StepSize => _wholeNumbers ? 1f : MathF.Abs(_maxValue - _minValue) * 0.1f;

    public void SetValueSilently(float value) => Set(value, notify: false);

    /// <summary>A copy with the same range and value, whose event has its own copy of the listeners.</summary>
    public object Clone() => new SliderModel
    {
        _minValue = _minValue,
        _maxValue = _maxValue,
        _wholeNumbers = _wholeNumbers,
        _value = _value,
        ValueChanged = (UIEvent<float>)ValueChanged.Clone(),
    };

    /// <summary>The value this slider would hold if asked for <paramref name="value"/>.</summary>
    public float Constrain(float value)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        if (!_wholeNumbers)
        {
            return value;
        }

        // Rounding may step just outside a range with fractional ends; the nearest whole number
        // inside wins then, and a range holding none keeps the clamped value.
        var lowestWhole = MathF.Ceiling(low);
        var highestWhole = MathF.Floor(high);
        return lowestWhole <= highestWhole ? Math.Clamp(MathF.Round(value), lowestWhole, highestWhole) : value;
    }

    private void Set(float value, bool notify)
    {
        if (!Accept(value, nameof(Value)))
        {
            return;
        }

        var constrained = Constrain(value);
        if (constrained == _value)
        {
            return;
        }

        _value = constrained;
        if (notify)
        {
            ValueChanged.Invoke(constrained);
        }
    }

    private bool Accept(float value, string property) =>
        !float.IsNaN(value) || (_refusals ??= new RefusalWarnings(() => "Slider")).Refuse(property, value);
}
