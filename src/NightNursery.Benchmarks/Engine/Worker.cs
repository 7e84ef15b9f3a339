using System.Collections;
using Engine.Core;

namespace NightNursery.Benchmarks;

/// <summary>Runs a routine or a repeating call, keeping its wait objects so waiting allocates nothing.</summary>
internal sealed class Worker : Behaviour
{
    private static readonly WaitSeconds TenthOfASecond = new(0.1f);

    public int Count { get; private set; }

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Count++;
            yield return null;
        }
    }

    public IEnumerator EveryTenthOfASecond()
    {
        while (true)
        {
            Count++;
            yield return TenthOfASecond;
        }
    }

    public void Tick() => Count++;
}
