/*
 * Synthesises the interface sounds as float samples at 44100 Hz, twice the rate of the game's
 * music. All() names each clip and renders it on demand through Click, Glide or Chime, which share
 * nothing but the rate and return a new buffer each time.
 */
namespace NightNursery.Tools.Sounds;

/// <summary>
/// The UI sounds, made from sine partials under short envelopes: soft, round tones that suit a
/// bedtime game, rather than sharp clicks.
/// </summary>
internal static class UiSounds
{
    public const int SampleRate = 44100;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("ui_click", Click());
        yield return ("ui_open", Glide(520f, 880f, 0.18f));
        yield return ("ui_close", Glide(760f, 430f, 0.16f));
        yield return ("ui_success", Chime([659.25f, 783.99f, 1046.5f], 0.09f, 0.55f));
    }

    /// <summary>A wooden "tock": a quick downward pitch drop with a bell-like overtone.</summary>
    private static float[] Click()
    {
        var samples = new float[(int)(SampleRate * 0.09f)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            // Falls from 2020 Hz to about 714 Hz by the end of the clip, so phase has to be
            // accumulated from the changing frequency.
            var frequency = 1400.0 * Math.Exp(-t * 30.0) + 620.0;
            phase += 2 * Math.PI * frequency / SampleRate;
            var envelope = Math.Min(1.0, t / 0.002) * Math.Exp(-t * 55.0);
            samples[i] = (float)(envelope * ((0.75 * Math.Sin(phase)) + (0.2 * Math.Sin(2.76 * phase))));
        }

        return samples;
    }

    /// <summary>
    /// Slides a tone between two pitches, upwards to open and downwards to close.
    /// </summary>
    private static float[] Glide(float from, float to, float seconds)
    {
        var samples = new float[(int)(SampleRate * seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            var progress = t / seconds;
            // Equal times cover equal musical intervals: halfway from 520 to 880 Hz the tone is at
            // about 676 Hz, not 700.
            var frequency = from * Math.Pow(to / from, progress);
            phase += 2 * Math.PI * frequency / SampleRate;
            // The squared fall reaches zero as progress reaches 1, so the tone ends in silence
            // without a separate fade.
            var envelope = Math.Min(1.0, t / 0.01) * Math.Pow(1.0 - progress, 2.0);
            samples[i] = (float)(0.55 * envelope * (Math.Sin(phase) + (0.25 * Math.Sin(2 * phase))));
        }

        return samples;
    }

    /// <summary>Notes struck one after another, each ringing on under the next.</summary>
    private static float[] Chime(float[] notes, float spacing, float ring)
    {
        // Only the gaps between notes count, so three notes at 0.09 s plus a 0.55 s ring give 0.73
        // s.
        var samples = new float[(int)(SampleRate * ((spacing * (notes.Length - 1)) + ring))];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(SampleRate * spacing * n);
            // Every note runs to the end of the buffer, so earlier notes ring longer than the
            // last.
            for (var i = start; i < samples.Length; i++)
            {
                var t = (i - start) / (double)SampleRate;
                var envelope = Math.Min(1.0, t / 0.003) * Math.Exp(-t * 7.0);
                var w = 2 * Math.PI * notes[n] * t;
                samples[i] += (float)(0.3 * envelope * (Math.Sin(w) + (0.3 * Math.Sin(2 * w)) + (0.1 * Math.Sin(3 * w))));
            }
        }

        return samples;
    }
}
