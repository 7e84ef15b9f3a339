namespace Vexo.Tools.Tests;

[Flags]
public enum SampleSeason
{
    Winter = -1, // negative on purpose: ascending order must put it first
    Spring = 1,
    Summer = 2,
    Autumn = 4,
    HotSeason = Summer | Autumn,
}
