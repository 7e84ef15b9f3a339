/*
 * Renders the game's music and effects as float samples, computed from sine waves plus seeded
 * noise for the house. All() yields name and sample pairs lazily, so a clip is rendered only when
 * the caller reaches it. Each clip's method allocates a buffer of the full length, then computes
 * it sample by sample or lays notes into it through helpers such as Bell and Pluck. Those helpers
 * take a start in seconds, add to what the buffer already holds so that overlapping notes mix, and
 * stop at its end.
 */
namespace NightNursery.Tools.Sounds;

/// <summary>
/// The game's music and effects: a music-box lullaby for the menu, a ticking, tiptoeing loop for the
/// levels, the button click, the level's failure and completion, the house at night and the baby.
/// Loops are cut at whole bars with every note faded inside them, so they wrap without a click.
/// </summary>
internal static class GameSounds
{
    /// <summary>
    /// LevelSounds takes its rate from here, and Program writes the game, level and baby clips with
    /// it, so a clip rendered at another rate would play at the wrong pitch and speed.
    /// </summary>
    public const int SampleRate = 22050;

    // A-minor-ish lullaby in 3/4, one entry per beat (0 = rest), frequencies in Hz.
    private static readonly double[] Lullaby =
    [
        659.3, 0, 587.3, 523.3, 0, 587.3, 659.3, 659.3, 659.3, 0, 0, 0,
        587.3, 0, 587.3, 587.3, 0, 0, 659.3, 0, 784.0, 784.0, 0, 0,
        659.3, 0, 587.3, 523.3, 0, 587.3, 659.3, 659.3, 659.3, 523.3, 0, 0,
        587.3, 0, 587.3, 659.3, 0, 587.3, 523.3, 0, 0, 0, 0, 0,
    ];

    /// <summary>
    /// Each root lasts two 3/4 bars, so 8 entries cover the 48 beats of the lullaby; lengthen one
    /// table and the other must follow.
    /// </summary>
    private static readonly double[] LullabyBass = [130.8, 174.6, 196.0, 130.8, 110.0, 174.6, 196.0, 130.8];

    /// <summary>
    /// The names become file names, without the extension, when Program writes the clips.
    /// </summary>
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("menu_music", MenuMusic());
        yield return ("gameplay_music", GameplayMusic());
        yield return ("button_click", Click());
        yield return ("level_failed", Phrase([392.0, 349.2, 311.1, 261.6], 0.28, 0.9, 0.45));
        yield return ("level_complete", Phrase([523.3, 659.3, 784.0, 1046.5], 0.13, 1.2, 0.5));
        yield return ("house_ambience", HouseAmbience());
        yield return ("baby_coo", BabyCoo());
    }

    private static float[] MenuMusic()
    {
        const double Beat = 0.42;
        // 48 beats of 0.42 s give a loop of 20.16 s, rests included.
        var samples = new float[(int)(SampleRate * Beat * Lullaby.Length)];
        for (var n = 0; n < Lullaby.Length; n++)
        {
            if (Lullaby[n] > 0)
            {
                Bell(samples, n * Beat, Lullaby[n], 1.6, 0.22);
            }
        }

        // Six beats make 2.52 s, and eight such pads end exactly where the loop does.
        var barSeconds = Beat * 3 * 2;
        for (var b = 0; b < LullabyBass.Length; b++)
        {
            Pad(samples, b * barSeconds, barSeconds, LullabyBass[b], 0.09);
        }

        return samples;
    }

    private static float[] GameplayMusic()
    {
        // Pizzicato tiptoes over a low pulse, with a clock's tick on every beat.
        const double Beat = 0.375;
        double[] steps = [220.0, 0, 261.6, 0, 246.9, 0, 196.0, 0, 220.0, 0, 261.6, 293.7, 329.6, 0, 246.9, 0];
        var bars = 4;
        var samples = new float[(int)(SampleRate * Beat * steps.Length * bars / 2)];
        // The 16 steps are played twice, so 32 beats of 0.375 s make 12 s, the same length as the
        // buffer above.
        var total = steps.Length * bars / 2;
        for (var n = 0; n < total; n++)
        {
            var t = n * Beat;
            Tick(samples, t, n % 4 == 0 ? 0.16 : 0.09);
            var note = steps[n % steps.Length];
            if (note > 0)
            {
                // The second pass drops the melody by two semitones (220 Hz becomes 196 Hz), while
                // the bass below keeps its pitch.
                Pluck(samples, t, note * (n >= steps.Length ? 0.8909 : 1.0), 0.5, 0.2);
            }

            if (n % 4 == 0)
            {
                // The bass alternates every four beats between 55 Hz and about 65.4 Hz, a minor
                // third higher. The last one starts at 10.5 s and rings 1.2 s, so it ends before
                // the loop wraps.
                Pluck(samples, t, 55.0 * (n % 8 == 0 ? 1.0 : 1.189), 1.2, 0.25);
            }
        }

        return samples;
    }

    private static float[] Click()
    {
        var samples = new float[(int)(SampleRate * 0.08)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // The pitch slides from 1400 Hz towards 500 Hz, so phase is summed step by step;
            // multiplying a changing frequency by t would bend the pitch wrongly.
            phase += 2 * Math.PI * ((900.0 * Math.Exp(-t * 40.0)) + 500.0) / SampleRate;
            samples[i] = (float)(Math.Min(1.0, t / 0.002) * Math.Exp(-t * 60.0) * 0.7 * Math.Sin(phase));
        }

        return samples;
    }

    private static float[] Phrase(double[] notes, double spacing, double ring, double gain)
    {
        // Counting a spacing for every note leaves one spacing of silence after the last:
        // level_failed runs 2.02 s, and its final note ends at 1.74 s.
        var samples = new float[(int)(SampleRate * ((spacing * notes.Length) + ring))];
        for (var n = 0; n < notes.Length; n++)
        {
            Bell(samples, n * spacing, notes[n], ring, gain / 2);
        }

        return samples;
    }

    private static float[] HouseAmbience()
    {
        // A fridge-like hum, soft air and two creaks of the floor, looping every 12 s.
        var samples = new float[SampleRate * 12];
        // The fixed seed makes the noise repeat from run to run on the same runtime.
        var random = new Random(19);
        var noise = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // Moving only 2% of the way to each new random value smooths white noise into a low
            // rumble of air.
            noise += 0.02 * ((random.NextDouble() * 2) - 1 - noise);
            var hum = 0.05 * (Math.Sin(2 * Math.PI * 50 * t) + (0.4 * Math.Sin(2 * Math.PI * 100 * t)));
            // The air swells once every 6 s, so two whole swells fit the 12 s loop, as do whole
            // cycles of the 50 and 100 Hz hum.
            var air = 0.6 * noise * (0.8 + (0.2 * Math.Sin(2 * Math.PI * t / 6.0)));
            samples[i] = (float)(hum + air);
        }

        Creak(samples, 3.2, 0.7);
        Creak(samples, 8.6, 0.5);
        return samples;
    }

    private static float[] BabyCoo()
    {
        // A soft two-part "ah-oo": a voice-like buzz through two moving formants.
        var samples = new float[(int)(SampleRate * 1.4)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // The pitch arches from 420 Hz to about 500 Hz at the middle and back, with a 6 Hz
            // wobble of 6 Hz either way.
            var pitch = 420 + (80 * Math.Sin(Math.PI * t / 1.4)) + (6 * Math.Sin(2 * Math.PI * 6 * t));
            phase += 2 * Math.PI * pitch / SampleRate;
            // From 0.7 s the overtones drop to 45% of their level, which turns the open first
            // vowel into a duller second one.
            var formant = t < 0.7 ? 1.0 : 0.45;
            var voice = Math.Sin(phase) + (0.5 * formant * Math.Sin(2 * phase)) + (0.25 * formant * Math.Sin(3 * phase));
            var envelope = Math.Sin(Math.PI * Math.Min(1.0, t / 1.4)) * (t < 0.7 ? 1.0 : 0.8);
            samples[i] = (float)(0.28 * envelope * voice);
        }

        return samples;
    }

    /// <summary>
    /// Adds one struck note. Start must not be negative, since it becomes an array index.
    /// </summary>
    private static void Bell(float[] samples, double start, double frequency, double ring, double gain)
    {
        var from = (int)(start * SampleRate);
        var to = Math.Min(samples.Length, from + (int)(ring * SampleRate));
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (double)SampleRate;
            // The 50 ms fade counts back from the clipped end, so a note cut short by the buffer
            // still fades out.
            var fadeOut = Math.Min(1.0, (to - i) / (0.05 * SampleRate));
            var envelope = Math.Min(1.0, t / 0.004) * Math.Exp(-t * 3.2) * fadeOut;
            var w = 2 * Math.PI * frequency * t;
            // The upper partials sit slightly off whole multiples, which gives the metallic
            // colour.
            samples[i] += (float)(gain * envelope * (Math.Sin(w) + (0.35 * Math.Sin(2.01 * w)) + (0.12 * Math.Sin(4.2 * w))));
        }
    }

    /// <summary>
    /// Adds a sustained tone with a second one a fifth above. Its half-sine envelope spans the full
    /// length, so it reaches silence only if that length fits in the buffer.
    /// </summary>
    private static void Pad(float[] samples, double start, double length, double frequency, double gain)
    {
        var from = (int)(start * SampleRate);
        var to = Math.Min(samples.Length, from + (int)(length * SampleRate));
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (double)SampleRate;
            var envelope = Math.Sin(Math.PI * t / length);
            var w = 2 * Math.PI * frequency * t;
            samples[i] += (float)(gain * envelope * (Math.Sin(w) + (0.5 * Math.Sin(1.5 * w))));
        }
    }

    private static void Pluck(float[] samples, double start, double frequency, double ring, double gain)
    {
        var from = (int)(start * SampleRate);
        var to = Math.Min(samples.Length, from + (int)(ring * SampleRate));
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (double)SampleRate;
            var fadeOut = Math.Min(1.0, (to - i) / (0.02 * SampleRate));
            var w = 2 * Math.PI * frequency * t;
            // A 2 ms attack, a fast decay and a third harmonic make the plucked sound.
            samples[i] += (float)(gain * Math.Min(1.0, t / 0.002) * Math.Exp(-t * 9.0) * fadeOut * (Math.Sin(w) + (0.3 * Math.Sin(3 * w))));
        }
    }

    private static void Tick(float[] samples, double start, double gain)
    {
        var from = (int)(start * SampleRate);
        var to = Math.Min(samples.Length, from + (int)(0.03 * SampleRate));
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (double)SampleRate;
            // The sine starts at zero, so no attack ramp is needed, and after 30 ms the decay has
            // left about 0.1% of the level.
            samples[i] += (float)(gain * Math.Exp(-t * 220.0) * Math.Sin(2 * Math.PI * 2400 * t));
        }
    }

    private static void Creak(float[] samples, double start, double gain)
    {
        var from = (int)(start * SampleRate);
        var to = Math.Min(samples.Length, from + (int)(0.9 * SampleRate));
        var phase = 0.0;
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (double)SampleRate;
            phase += 2 * Math.PI * (140 + (60 * Math.Sin(2 * Math.PI * 1.3 * t))) / SampleRate;
            // Switching between full and one-fifth level nine times per cycle of the base tone
            // roughens it into a creak.
            var grain = Math.Sin(phase * 9) > 0.6 ? 1.0 : 0.2;
            var envelope = Math.Sin(Math.PI * t / 0.9);
            samples[i] += (float)(gain * 0.12 * envelope * grain * Math.Sin(phase));
        }
    }
}
