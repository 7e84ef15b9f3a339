namespace Engine.Audio;

/// <summary>
/// A sound: either decoded samples in memory (WAV files and generated sounds) or a compressed file
/// (OGG Vorbis) whose length and format are read from its headers and which the audio device decodes
/// itself. Either way the engine knows its length, so playback ends at the same frame with or without
/// a sound card.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate, long frameCount, string? compressedFile)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        CompressedFile = compressedFile;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public long FrameCount { get; }

    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Interleaved samples in -1..1; empty for a compressed clip.</summary>
    public ReadOnlyMemory<float> Samples => _samples;

    /// <summary>The file a device must decode for a compressed clip; null when the samples are in memory.</summary>
    public string? CompressedFile { get; }

    /// <summary>A clip from interleaved samples (copied).</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is < 1 or > 8)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 to 8 channels.");
        }

        if (sampleRate is < 1000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is from 1,000 to 384,000 Hz.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(samples));
        }

        var copy = samples.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = float.IsFinite(copy[i]) ? Math.Clamp(copy[i], -1f, 1f) : 0f;
        }

        return new AudioClip(name, copy, channels, sampleRate, copy.Length / channels, compressedFile: null);
    }

    /// <summary>Loads a .wav (decoded) or .ogg (headers read) file; the clip is named after the file.</summary>
    public static AudioClip Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var name = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path).ToLowerInvariant();
        return extension switch
        {
            ".wav" => WavDecoder.Decode(name, File.ReadAllBytes(path)),
            ".ogg" => FromOgg(name, path),
            _ => throw new NotSupportedException($"Cannot load the sound {path}: only .wav and .ogg files are read."),
        };
    }

    private static AudioClip FromOgg(string name, string path)
    {
        var info = OggVorbisInfo.Read(File.ReadAllBytes(path));
        return new AudioClip(name, [], info.Channels, info.SampleRate, info.FrameCount, Path.GetFullPath(path));
    }
}
