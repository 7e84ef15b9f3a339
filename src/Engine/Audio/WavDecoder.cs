/*
 * Turns the bytes of a WAVE file into interleaved float samples and hands them to
 * AudioClip.FromSamples. One pass walks the chunks and only notes the format fields and the data
 * slice, so the two may come in either order and a repeated chunk replaces the earlier one.
 * Conversion starts after that pass, once the format is known to be supported. Input it cannot
 * read ends in InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Decodes RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, plain or extensible.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"The sound '{name}' is not a RIFF WAVE file.");
        }

        ushort format = 0;
        var channels = 0;
        var sampleRate = 0;
        var bits = 0;
        ReadOnlySpan<byte> data = default;
        var haveFormat = false;
        var haveData = false;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            // A chunk that claims more bytes than remain is cut to what is there, so a truncated
            // file still yields its samples.
            var available = (int)Math.Min(size, (uint)(file.Length - body));
            if (id.SequenceEqual("fmt "u8) && available >= 16)
            {
                var fmt = file.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format field, at byte 24.
                if (format == FormatExtensible && available >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = file.Slice(body, available);
                haveData = true;
            }

            // Chunks are padded to even length: a body at 20 of size 5 puts the next header at 26.
            // The sum is long because size can be near the uint limit.
            var next = (long)body + size + (size & 1);
            if (next > file.Length)
            {
                break;
            }

            offset = (int)next;
        }

        if (!haveFormat || !haveData)
        {
            throw new InvalidDataException($"The sound '{name}' lacks its {(haveFormat ? "data" : "fmt ")} chunk.");
        }

        var bytesPerSample = bits / 8;
        // Must pass before the division below, since fewer than 8 bits gives zero bytes per
        // sample.
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported || channels < 1)
        {
            throw new InvalidDataException($"The sound '{name}' uses format {format} with {bits} bits and {channels} channels, which is not read.");
        }

        // Drops an incomplete last frame: 11 bytes of 16-bit stereo give 5 samples, 2 frames, so
        // count is 4.
        var count = data.Length / bytesPerSample / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var sample = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integers scale to -1 up to just under 1; floats pass unchanged. 8-bit is unsigned
            // around 128. For 24-bit, shifting up and back down by 8 extends the sign, so FF FF FF
            // becomes -1.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(sample),
                (_, 8) => (sample[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                (_, 24) => ((sample[0] | (sample[1] << 8) | (sample[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
            };
        }

        return AudioClip.FromSamples(name, samples, channels, sampleRate);
    }
}
