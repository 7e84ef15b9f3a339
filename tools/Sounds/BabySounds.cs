namespace NightNursery.Tools.Sounds;

/// <summary>
/// The baby's laser eyes: a scream that tears into an electric charge-up as they light, and the hum
/// they keep up while they burn (a loop whose tones all complete whole cycles, so it wraps cleanly).
/// </summary>
internal static class BabySounds
{
    public const int SampleRate = GameSounds.SampleRate;

    private const double HumSeconds = 2.0;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("laser_scream", Scream());
        yield return ("laser_hum", Hum());
    }

    private static float[] Scream()
    {
        var samples = new float[(int)(SampleRate * 1.9)];
        var random = new Random(31);
        var voicePhase = 0.0;
        var sweepPhase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // A baby's wail that climbs and cracks, driven hard so it rasps.
            var pitch = t < 0.5 ? 480 + (520 * t / 0.5) : 1000 - (260 * Math.Min(1.0, (t - 0.5) / 1.2));
            pitch += 25 * Math.Sin(2 * Math.PI * 7 * t);
            voicePhase += 2 * Math.PI * pitch / SampleRate;
            var voice = Math.Sin(voicePhase) + (0.7 * Math.Sin(2 * voicePhase)) + (0.5 * Math.Sin(3 * voicePhase)) + (0.25 * Math.Sin(4 * voicePhase));
            var rasp = 0.35 * ((random.NextDouble() * 2) - 1);
            var voiceEnvelope = Math.Min(1.0, t / 0.05) * Math.Max(0.0, 1.0 - (t / 1.9));
            var wail = Math.Tanh(1.8 * (voice + rasp)) * voiceEnvelope;

            // Under it the eyes charge: a sweep from a growl to a whine.
            var sweep = 90 * Math.Pow(24, Math.Min(1.0, t / 1.1));
            sweepPhase += 2 * Math.PI * sweep / SampleRate;
            var charge = Math.Sign(Math.Sin(sweepPhase)) * 0.5 * Math.Min(1.0, t / 0.3) * Math.Max(0.0, 1.0 - (t / 1.9));
            samples[i] = (float)((0.42 * wail) + (0.14 * charge));
        }

        return samples;
    }

    private static float[] Hum()
    {
        var samples = new float[(int)(SampleRate * HumSeconds)];
        var random = new Random(37);
        var crackle = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // Two buzzing tones half a hertz apart beat slowly; a thin whine wavers over them.
            var buzz = Saw(110 * t) + Saw(110.5 * t) + (0.5 * Saw(220 * t));
            var whine = Math.Sin((2 * Math.PI * 1760 * t) + (3 * Math.Sin(2 * Math.PI * 6 * t)));
            crackle += 0.5 * (((random.NextDouble() * 2) - 1) - crackle);
            var flicker = 0.5 + (0.5 * Math.Sin(2 * Math.PI * 3 * t));
            samples[i] = (float)((0.12 * buzz) + (0.05 * whine) + (0.04 * flicker * crackle));
        }

        return samples;
    }

    /// <summary>A sawtooth in -1..1 over <paramref name="cycles"/> cycles since the start.</summary>
    private static double Saw(double cycles) => (2 * (cycles - Math.Floor(cycles))) - 1;
}
