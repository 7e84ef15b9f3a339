using Engine.Core;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>
/// A number the player can type or slide; both show the same value, kept within the slider's range.
/// Numbers are read and written in the invariant format, whatever the machine's language.
/// </summary>
public abstract class InputFieldSlider<T> : Behaviour
{
    public T value = default!;
    public TextField? inputField;
    public Slider? slider;

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => value;
        set => SetValue(value);
    }

    public TextField? InputField => inputField;

    public Slider? Slider => slider;

    public float MinValue
    {
        get => slider?.MinValue ?? 0f;
        set => slider!.MinValue = value;
    }

    public float MaxValue
    {
        get => slider?.MaxValue ?? 0f;
        set => slider!.MaxValue = value;
    }

    public abstract InputContentType ContentType { get; }

    /// <summary>
    /// The slider is set through its notifying setter, so a typed value that moves it runs this once more
    /// from inside, and subscribers hear the value twice.
    /// </summary>
    public virtual void SetValue(T newData)
    {
        value = ClampValue(newData);
        EditValue();
        if (inputField is not null)
        {
            inputField.Text = GetText(value);
        }

        if (slider is not null)
        {
            slider.Value = GetFloat(value);
        }

        OnValueChanged?.Invoke(value);
    }

    public virtual void EditValue()
    {
    }

    public abstract T GetData(string text);

    public abstract T GetData(float number);

    public abstract T ClampValue(T data);

    public virtual string GetText(T data) => Convert.ToString(data, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;

    public abstract float GetFloat(T data);

    protected override void OnStart()
    {
        if (inputField is not null)
        {
            inputField.ContentType = ContentType;
            inputField.EditEnded.AddListener(text => SetValue(GetData(text)));
        }

        slider?.ValueChanged.AddListener(number => SetValue(GetData(number)));
    }
}
