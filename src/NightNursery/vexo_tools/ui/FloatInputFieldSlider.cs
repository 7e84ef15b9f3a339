/*
 * Supplies the float conversions the base SetValue relies on: a new number is clamped to the
 * slider's range, then rounded, then shown in the field and slider. Text that does not parse in
 * the invariant format becomes the range's minimum.
 */
using System.Globalization;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>A decimal number field with a slider, rounded to <see cref="decimalsRounding"/> places (halves to even).</summary>
public class FloatInputFieldSlider : InputFieldSlider<float>
{
    /// <summary>
    /// Must lie between 0 and 6, or MathF.Round throws.
    /// </summary>
    public int decimalsRounding = 2;

    public override InputContentType ContentType => InputContentType.DecimalNumber;

    public override float ClampValue(float data) => Math.Clamp(data, MinValue, MaxValue);

    public override float GetData(float number) => number;

    public override float GetData(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : MinValue;

    public override float GetFloat(float data) => data;

    /// <summary>
    /// With 2 places, 0.125 becomes 0.12 and 0.375 becomes 0.38.
    /// </summary>
    public override void EditValue() => value = MathF.Round(value, decimalsRounding, MidpointRounding.ToEven);
}
