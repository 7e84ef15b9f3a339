namespace Vexo.Tools.Tests;

/// <summary>Game load hooks of the test assembly; only <see cref="GameLoadHooksTests"/> runs them.</summary>
internal static class GameLoadProbe
{
    public static List<string> Calls { get; } = [];

    [RunOnGameLoad]
    private static void Second() => Calls.Add("second");

    [RunOnGameLoad]
    public static void First() => Calls.Add("first");

    [RunOnGameLoad]
    public static void Throws() => throw new InvalidOperationException("no asset");

    [RunOnGameLoad]
    public static void WantsArguments(int count) => Calls.Add("arguments " + count);
}
