/*
 * Gives a test its own folder under the system's temp path and fills it on request. The write
 * methods take paths relative to Root, create missing folders, overwrite existing files and return
 * the same object so calls can be chained.
 */
using System.Text;

namespace Framework.Tests.Support;

/// <summary>A content folder of real files for one test, deleted afterwards.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        // A fresh GUID keeps tests that run at the same time out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "nn-framework-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public TempContent Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Passing false leaves out the byte order mark, so the file holds just the text's bytes.
        File.WriteAllText(path, text, new UTF8Encoding(false));
        return this;
    }

    public TempContent WriteBytes(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    /// <summary>Writes a mono 16-bit PCM WAVE file of silence lasting <paramref name="seconds"/>.</summary>
    public TempContent WriteWave(string relativePath, float seconds, int sampleRate = 8000)
    {
        // Part of a frame is dropped. Half a second at 8000 gives 4000 frames, or 8000 bytes of
        // samples.
        var frames = (int)(seconds * sampleRate);
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // This size leaves out the first 8 bytes of the file: 4000 frames give 8036 here and a
            // file of 8044 bytes.
            writer.Write(36 + (frames * 2));
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(sampleRate);
            writer.Write(sampleRate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(frames * 2);
            writer.Write(new byte[frames * 2]);
        }

        return WriteBytes(relativePath, bytes.ToArray());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by a cancelled read; the temp folder is cleaned by the system.
        }
    }
}
