/*
 * Checks how audio files become clips, using small WAV and Ogg files that the test writes byte by
 * byte into a temporary folder. Wav encodes float samples in the requested format behind a
 * standard header, while Identification and OggPage build just enough of an Ogg Vorbis file to
 * carry its format and length. The tests load these files through AudioClip.Load and compare the
 * result with the values that went in. Damaged files are made by cutting or altering the output of
 * the same helper.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// In a WAV header format 1 is integer PCM and format 3 is floating point.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(3, 32)]
    [InlineData(1, 8)]
    [InlineData(1, 24)]
    public void Wav_files_decode_to_samples_with_their_format_and_length(int format, int bits)
    {
        using var folder = new TempFolder();
        var path = folder.File("step.wav");
        // Six interleaved samples in two channels make three frames. The -1 tests the lowest value
        // that the integer formats can hold.
        float[] expected = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];
        File.WriteAllBytes(path, Wav(expected, channels: 2, sampleRate: 22050, format, bits));

        var clip = AudioClip.Load(path);
        Assert.Equal(("step", 2, 22050, 3L), (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(3f / 22050f, clip.Length, 6);
        // One step of 8-bit sound is 1/128, about 0.008, so it needs a wider tolerance than 16
        // bits, where a step is about 0.00003.
        var tolerance = bits == 8 ? 0.01f : 0.0001f;
        Assert.All(expected.Zip(clip.Samples.ToArray()), p => Assert.True(MathF.Abs(p.First - p.Second) <= tolerance, $"{p.First} vs {p.Second}"));
        Assert.Null(clip.CompressedFile);
    }

    [Fact]
    public void An_ogg_file_gives_its_format_and_length_and_is_left_to_the_device_to_decode()
    {
        using var folder = new TempFolder();
        var path = folder.File("music.ogg");
        // The granule position of the last page is the total number of frames: 88200 at 44100 per
        // second gives 2 s. The second packet's content is only filler, as nothing is decoded
        // here.
        File.WriteAllBytes(path, [.. OggPage(granule: 0, Identification(channels: 2, sampleRate: 44100)), .. OggPage(granule: 88200, new byte[40])]);

        var clip = AudioClip.Load(path);
        Assert.Equal((2, 44100, 2f), (clip.Channels, clip.SampleRate, clip.Length));
        Assert.Equal(Path.GetFullPath(path), clip.CompressedFile);
        Assert.True(clip.Samples.IsEmpty);
    }

    [Fact]
    public void Unreadable_sounds_are_refused_with_a_clear_error()
    {
        using var folder = new TempFolder();
        // Starts with the right RIFF tag but has JUNK at offset 8, where WAVE belongs.
        File.WriteAllBytes(folder.File("bad.wav"), "RIFF....JUNKnothing"u8.ToArray());
        // The data chunk's tag starts at offset 36, so cutting there leaves a complete format
        // chunk and no data chunk at all.
        File.WriteAllBytes(folder.File("nodata.wav"), Wav([0f], 1, 8000, 1, 16)[..36]);
        // Offset 34 is the low byte of the bits per sample. Changing 16 to 12 leaves a well-formed
        // file with an unsupported depth.
        File.WriteAllBytes(folder.File("pcm12.wav"), Wav([0f, 0f], 1, 8000, 1, 16).Select((b, i) => i == 34 ? (byte)12 : b).ToArray());
        File.WriteAllBytes(folder.File("bad.ogg"), new byte[80]);
        File.WriteAllBytes(folder.File("song.mp3"), [1, 2, 3]);

        Assert.Contains("not a RIFF WAVE", Assert.Throws<InvalidDataException>(() => AudioClip.Load(folder.File("bad.wav"))).Message, StringComparison.Ordinal);
        Assert.Contains("data chunk", Assert.Throws<InvalidDataException>(() => AudioClip.Load(folder.File("nodata.wav"))).Message, StringComparison.Ordinal);
        Assert.Contains("12 bits", Assert.Throws<InvalidDataException>(() => AudioClip.Load(folder.File("pcm12.wav"))).Message, StringComparison.Ordinal);
        Assert.Throws<InvalidDataException>(() => AudioClip.Load(folder.File("bad.ogg")));
        // An unsupported kind of file gives a different exception from a damaged file of a
        // supported kind.
        Assert.Throws<NotSupportedException>(() => AudioClip.Load(folder.File("song.mp3")));
        // Three samples cannot be divided into whole frames of two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("odd", [0f, 0f, 0f], channels: 2, sampleRate: 8000));
    }

    /// <summary>
    /// Samples are expected in the range -1 to 1, interleaved by channel. Format 3 needs 32 bits,
    /// since four bytes are written to each slot. A combination that the switch does not list
    /// leaves its samples as zero bytes.
    /// </summary>
    private static byte[] Wav(float[] samples, int channels, int sampleRate, int format, int bits)
    {
        var bytesPerSample = bits / 8;
        var data = new byte[samples.Length * bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var slot = data.AsSpan(i * bytesPerSample, bytesPerSample);
            var value = samples[i];
            switch (format, bits)
            {
                case (3, _):
                    BinaryPrimitives.WriteSingleLittleEndian(slot, value);
                    break;
                case (_, 8):
                    // 8-bit WAV samples are unsigned with silence at 128: -1 becomes 0, 0.5
                    // becomes 192, and 1 would be 256, so it is held at 255.
                    slot[0] = (byte)Math.Clamp((int)MathF.Round((value * 128f) + 128f), 0, 255);
                    break;
                case (_, 16):
                    // Scaling by 32768 sends -1 to the lowest short exactly, but 1 would be one
                    // too high, hence the clamp.
                    BinaryPrimitives.WriteInt16LittleEndian(slot, (short)Math.Clamp(value * 32768f, short.MinValue, short.MaxValue));
                    break;
                case (_, 24):
                    // Scales by 2 to the 23rd and stores the low three bytes, lowest first: 0.5
                    // gives 4194304, written as 0, 0, 64.
                    var scaled = (int)Math.Clamp(value * 8388608f, -8388608f, 8388607f);
                    (slot[0], slot[1], slot[2]) = ((byte)scaled, (byte)(scaled >> 8), (byte)(scaled >> 16));
                    break;
            }
        }

        // The header takes 44 bytes: 12 for RIFF and WAVE, 24 for the format chunk and 8 for the
        // head of the data chunk.
        var file = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out its own first 8 bytes, so it is 36 plus the data and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), sampleRate);
        // Bytes per second, then the size of one frame: 16-bit stereo at 22050 gives 88200 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), (short)(channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), (short)bits);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), data.Length);
        data.CopyTo(file.AsSpan(44));
        return file;
    }

    /// <summary>
    /// Lays out a Vorbis identification packet: type 1, the codec name, four version bytes left at
    /// zero, then the channels and the rate. The remaining fields stay zero.
    /// </summary>
    private static byte[] Identification(int channels, int sampleRate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), sampleRate);
        return packet;
    }

    /// <summary>
    /// Writes a page with a single segment: 27 fixed bytes, one byte of segment table, then the
    /// packet. The packet must be shorter than 255 bytes, because its length has to fit into one
    /// table entry.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[28 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page.AsSpan(28));
        return page;
    }
}
