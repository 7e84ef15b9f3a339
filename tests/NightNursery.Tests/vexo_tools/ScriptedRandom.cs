namespace Vexo.Tools.Tests;

/// <summary>A generator that answers the integer draws it is given, in order, so a test can force any outcome.</summary>
internal sealed class ScriptedRandom(params int[] draws) : System.Random
{
    private readonly Queue<int> _draws = new(draws);

    public List<(int Min, int Max)> Requests { get; } = [];

    public override int Next(int minValue, int maxValue)
    {
        Requests.Add((minValue, maxValue));
        return _draws.Dequeue();
    }
}
