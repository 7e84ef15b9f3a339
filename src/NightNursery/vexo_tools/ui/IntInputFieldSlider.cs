using System.Globalization;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>A whole number field with a slider; slider positions round to the nearest integer, halves to even.</summary>
public class IntInputFieldSlider : InputFieldSlider<int>
{
    public override InputContentType ContentType => InputContentType.IntegerNumber;

    public override int ClampValue(int data) => GetData(Math.Clamp((float)data, MinValue, MaxValue));

    public override int GetData(float number) => (int)MathF.Round(number, MidpointRounding.ToEven);

    public override int GetData(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : GetData(MinValue);

    public override float GetFloat(int data) => data;
}
