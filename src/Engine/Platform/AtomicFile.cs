using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Saves that never leave a half-written file: the bytes go to a scratch file beside the target, reach
/// the disk, and only then replace the target in one move. An interrupted save keeps the old file whole.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, making its folder if needed.</summary>
    /// <exception cref="IOException">The file could not be written; the old one is untouched and no scratch file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a folder or file we may not write.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var scratch = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(scratch, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(scratch, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(scratch);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path}: {e.Message}");
        }
    }
}
