namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>
    /// The toolkit's random source. Code that needs a repeatable sequence (a replay, a test) scopes its
    /// own generator to the current async flow; everything else shares the process generator.
    /// </summary>
    public static class Random
    {
        private static readonly AsyncLocal<System.Random?> ScopedGenerator = new();

        public static System.Random Generator => ScopedGenerator.Value ?? System.Random.Shared;

        /// <summary>True when a draw from [0, 100) is above 50: 49 times in 100, a bias kept on purpose.</summary>
        public static bool Bool => GetInt(0, 100) > 50;

        /// <summary>Makes this flow draw from <paramref name="generator"/> until the scope is disposed.</summary>
        public static IDisposable Use(System.Random generator)
        {
            ArgumentNullException.ThrowIfNull(generator);
            var previous = ScopedGenerator.Value;
            ScopedGenerator.Value = generator;
            return new RestoreOnDispose(() => ScopedGenerator.Value = previous);
        }

        /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); an empty or inverted range gives <paramref name="min"/>.</summary>
        public static int GetInt(int min, int max) => max <= min ? min : Generator.Next(min, max);

        /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends reachable.</summary>
        public static float GetFloat(float min, float max)
        {
            var unit = Generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
            return (float)(min + ((max - min) * unit));
        }
    }
}
