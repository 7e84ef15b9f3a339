/*
 * Closes ValueRange over float and adds IFloatRange, which the GetRandom and Clamp extensions
 * take.
 */
namespace Vexo.Tools;

[Serializable]
public class FloatValueRange : ValueRange<float>, IFloatRange
{
    public FloatValueRange()
    {
    }

    public FloatValueRange(float min, float max)
        : base(min, max)
    {
    }
}
