namespace NightNursery.Tools.Sounds;

/// <summary>
/// The sounds every level carries on its own source: the nursery breathing under a slowly turning,
/// slightly out-of-tune mobile while the level runs (a loop), a music-box cadence when the job is done,
/// and a baby's giggle from somewhere it should not be. The loop's every part repeats a whole number
/// of times in it, so it wraps without a seam.
/// </summary>
internal static class LevelSounds
{
    public const int SampleRate = GameSounds.SampleRate;

    /// <summary>Nine seconds: six breaths and six mobile notes.</summary>
    private const double LoopSeconds = 9.0;

    private const double BreathSeconds = 1.5;

    // The mobile's tune, one note per breath, tuned a little flat so it never quite sounds right.
    private static readonly double[] MobileNotes = [1318.5, 1174.7, 1046.5, 1174.7, 987.8, 880.0];

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("level_start", NurseryLoop());
        yield return ("level_end", Cadence());
        yield return ("level_joke", Giggle());
    }

    private static float[] NurseryLoop()
    {
        var samples = new float[(int)(SampleRate * LoopSeconds)];
        var random = new Random(23);
        var low = 0.0;
        var band = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // Breath: soft noise swelling in and out, the out-breath a little longer and lower.
            var white = (random.NextDouble() * 2) - 1;
            low += 0.08 * (white - low);
            band += 0.3 * (low - band);
            var cycle = t % BreathSeconds / BreathSeconds;
            var swell = cycle < 0.4 ? Math.Sin(Math.PI * cycle / 0.4) : 0.7 * Math.Sin(Math.PI * (cycle - 0.4) / 0.6);
            var breath = 1.5 * swell * swell * (cycle < 0.4 ? low - band : low);

            // The room tone under it: a low, even hum that repeats whole cycles in the loop.
            var room = 0.06 * Math.Sin(2 * Math.PI * 55 * t) * (0.8 + (0.2 * Math.Sin(2 * Math.PI * t / LoopSeconds)));
            samples[i] = (float)(breath + room);
        }

        for (var n = 0; n < MobileNotes.Length; n++)
        {
            Chime(samples, (n * BreathSeconds) + 0.2, MobileNotes[n] * 0.985, 1.25, 0.24);
        }

        return samples;
    }

    private static float[] Cadence()
    {
        // Two seconds, so it has rung out when a level's complete screen follows two seconds after the last task.
        var samples = new float[SampleRate * 2];
        double[] notes = [784.0, 659.3, 523.3];
        for (var n = 0; n < notes.Length; n++)
        {
            Chime(samples, n * 0.16, notes[n], 0.9, 0.36);
        }

        foreach (var note in new[] { 523.3, 659.3, 784.0, 1046.5 })
        {
            Chime(samples, 0.5, note, 1.45, 0.2);
        }

        return samples;
    }

    private static float[] Giggle()
    {
        // Five "heh"s, each a voiced burst that falls in pitch, the last one long and lower.
        var samples = new float[(int)(SampleRate * 1.3)];
        (double Start, double Length, double Pitch)[] bursts = [(0.0, 0.09, 720), (0.14, 0.09, 690), (0.28, 0.1, 660), (0.43, 0.1, 700), (0.6, 0.32, 560)];
        foreach (var (start, length, pitch) in bursts)
        {
            var from = (int)(start * SampleRate);
            var to = Math.Min(samples.Length, from + (int)(length * SampleRate));
            var phase = 0.0;
            for (var i = from; i < to; i++)
            {
                var t = (i - from) / (double)SampleRate;
                var f = pitch * (1.0 - (0.18 * t / length));
                phase += 2 * Math.PI * f / SampleRate;
                var envelope = Math.Sin(Math.PI * t / length);
                var voice = Math.Sin(phase) + (0.6 * Math.Sin(2 * phase)) + (0.35 * Math.Sin(3 * phase)) + (0.15 * Math.Sin(5 * phase));
                samples[i] += (float)(0.55 * envelope * envelope * voice);
            }
        }

        return samples;
    }

    /// <summary>A small bell: a quick strike, a long decay, faded to silence before its window ends.</summary>
    private static void Chime(float[] samples, double start, double frequency, double ring, double gain)
    {
        var from = (int)(start * SampleRate);
        var to = Math.Min(samples.Length, from + (int)(ring * SampleRate));
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (double)SampleRate;
            var fadeOut = Math.Min(1.0, (to - i) / (0.1 * SampleRate));
            var envelope = Math.Min(1.0, t / 0.003) * Math.Exp(-t * 3.0) * fadeOut;
            var w = 2 * Math.PI * frequency * t;
            samples[i] += (float)(gain * envelope * (Math.Sin(w) + (0.3 * Math.Sin(2.76 * w)) + (0.1 * Math.Sin(5.4 * w))));
        }
    }
}
