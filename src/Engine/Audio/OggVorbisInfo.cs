using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// The format and length of an Ogg Vorbis file, from its identification header (channels, rate) and
/// the granule position of its last page (samples per channel).
/// </summary>
internal readonly record struct OggVorbisInfo(int Channels, int SampleRate, long FrameCount)
{
    public static OggVorbisInfo Read(ReadOnlySpan<byte> file)
    {
        // First page: 27-byte header, segment table, then the identification packet "\x01vorbis".
        if (file.Length < 58 || !file[..4].SequenceEqual("OggS"u8))
        {
            throw new InvalidDataException("The sound is not an Ogg file.");
        }

        var packet = 27 + file[26];
        if (file.Length < packet + 16 || file[packet] != 1 || !file.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            throw new InvalidDataException("The Ogg file does not hold Vorbis audio.");
        }

        var channels = file[packet + 11];
        var sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(packet + 12, 4));
        if (channels < 1 || sampleRate < 1000)
        {
            throw new InvalidDataException($"The Vorbis header gives {channels} channels at {sampleRate} Hz.");
        }

        for (var offset = file.Length - 27; offset >= 0; offset--)
        {
            if (file[offset] == (byte)'O' && file.Slice(offset, 4).SequenceEqual("OggS"u8))
            {
                var granule = BinaryPrimitives.ReadInt64LittleEndian(file.Slice(offset + 6, 8));
                if (granule >= 0)
                {
                    return new OggVorbisInfo(channels, sampleRate, granule);
                }
            }
        }

        throw new InvalidDataException("The Ogg file has no page that gives its length.");
    }
}
