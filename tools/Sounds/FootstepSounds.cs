namespace NightNursery.Tools.Sounds;

/// <summary>
/// Footsteps on the sandbox's floors, each a mix of a body thump and a surface texture made of
/// filtered noise: wood knocks hollow, tile clicks, carpet only thuds, gravel and grass crunch and
/// swish in many small grains, rock scrapes. Three variants per floor (fixed seeds, so the files come
/// out the same on every run) and a loop for sliding.
/// </summary>
internal static class FootstepSounds
{
    public const int SampleRate = 22050;

    public static readonly string[] Surfaces = ["wood", "tile", "carpet", "gravel", "grass", "rock"];

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        foreach (var surface in Surfaces)
        {
            for (var variant = 1; variant <= 3; variant++)
            {
                var random = new Random((variant * 7919) + Seed(surface));
                yield return ($"step_{surface}_{variant}", Step(surface, random));
            }

            yield return ($"slide_{surface}", Slide(surface, new Random(Seed(surface) + 17)));
        }
    }

    /// <summary>String hashes change between runs; the seed must not.</summary>
    private static int Seed(string text)
    {
        var seed = 0;
        foreach (var c in text)
        {
            seed = (seed * 31) + c;
        }

        return seed;
    }

    private static float[] Step(string surface, Random random)
    {
        var (length, thumpHz, thump, noise, cutoff, decay, grains) = surface switch
        {
            "wood" => (0.22f, 130f, 0.75f, 0.35f, 0.35f, 28f, 0),
            "tile" => (0.18f, 190f, 0.35f, 0.55f, 0.85f, 45f, 0),
            "carpet" => (0.2f, 90f, 0.55f, 0.25f, 0.08f, 22f, 0),
            "gravel" => (0.28f, 110f, 0.3f, 0.35f, 0.6f, 14f, 28),
            "grass" => (0.26f, 95f, 0.25f, 0.4f, 0.3f, 12f, 14),
            _ => (0.2f, 150f, 0.45f, 0.5f, 0.55f, 32f, 6),
        };
        var samples = new float[(int)(SampleRate * length * (0.9f + (0.2f * (float)random.NextDouble())))];
        var pitch = 0.9f + (0.2f * (float)random.NextDouble());
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var attack = MathF.Min(1f, t / 0.004f);
            var body = thump * attack * MathF.Exp(-t * decay * 0.9f) * MathF.Sin(2 * MathF.PI * thumpHz * pitch * t * (1f - (t * 1.5f)));
            var white = ((float)random.NextDouble() * 2f) - 1f;
            low += cutoff * (white - low);
            var texture = noise * attack * MathF.Exp(-t * decay) * low;
            samples[i] = body + texture;
        }

        if (surface == "tile")
        {
            Ring(samples, 2600f * pitch, 0.12f, 60f);
        }
        else if (surface == "wood")
        {
            Ring(samples, 420f * pitch, 0.18f, 30f);
        }

        for (var g = 0; g < grains; g++)
        {
            Grain(samples, random, cutoff);
        }

        Normalise(samples, surface == "carpet" ? 0.45f : 0.7f);
        return samples;
    }

    /// <summary>Rubbing along the floor: steady filtered noise, its ends faded so it loops without a click.</summary>
    private static float[] Slide(string surface, Random random)
    {
        var cutoff = surface switch { "tile" => 0.6f, "carpet" => 0.06f, "gravel" => 0.45f, "grass" => 0.25f, "rock" => 0.5f, _ => 0.2f };
        var samples = new float[SampleRate];
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = ((float)random.NextDouble() * 2f) - 1f;
            low += cutoff * (white - low);
            var wobble = 0.8f + (0.2f * MathF.Sin(2 * MathF.PI * 3f * i / SampleRate));
            samples[i] = low * wobble;
        }

        var fade = SampleRate / 20;
        for (var i = 0; i < fade; i++)
        {
            var f = i / (float)fade;
            samples[i] *= f;
            samples[^(i + 1)] *= f;
        }

        Normalise(samples, 0.35f);
        return samples;
    }

    private static void Ring(float[] samples, float frequency, float level, float decay)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            samples[i] += level * MathF.Exp(-t * decay) * MathF.Sin(2 * MathF.PI * frequency * t);
        }
    }

    /// <summary>One pebble or blade: a few milliseconds of brighter noise somewhere in the step.</summary>
    private static void Grain(float[] samples, Random random, float cutoff)
    {
        var start = (int)(samples.Length * 0.7f * (float)random.NextDouble());
        var length = (int)(SampleRate * (0.003f + (0.008f * (float)random.NextDouble())));
        var level = 0.15f + (0.35f * (float)random.NextDouble());
        var low = 0f;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var white = ((float)random.NextDouble() * 2f) - 1f;
            low += MathF.Min(1f, cutoff * 1.6f) * (white - low);
            samples[start + i] += level * low * MathF.Sin(MathF.PI * i / length);
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        var max = 1e-6f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= peak / max;
        }
    }
}
