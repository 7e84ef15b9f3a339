/*
 * Closes ValueRange over int as an IIntRange; GetRandom on 2 to 5 yields 2, 3 or 4.
 */
namespace Vexo.Tools;

[Serializable]
public class IntValueRange : ValueRange<int>, IIntRange
{
    public IntValueRange()
    {
    }

    public IntValueRange(int min, int max)
        : base(min, max)
    {
    }
}
