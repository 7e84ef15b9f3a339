namespace Engine.Platform;

/// <summary>
/// Claims a data folder for one process until disposed, so a second copy of the game started on the same
/// folder stops before it reads or writes preferences and saves (two writers would each save over the
/// other's changes). The operating system holds the claim, an exclusive lock on a file in the folder, so
/// a process that dies releases it and no stale file ever blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    // A file held by another process: a sharing (32) or lock (33) violation on Windows; elsewhere the
    // runtime locks with flock and reports its "would block" errno (11 on Linux, 35 on the BSDs and macOS).
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>The claim on <paramref name="folder"/> (made if missing), or null when another process holds it.</summary>
    /// <exception cref="IOException">The folder or its lock file cannot be made for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Directory.CreateDirectory(folder);
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    private static bool IsHeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult == (OperatingSystem.IsLinux() ? WouldBlockLinux : WouldBlockBsd);

    public void Dispose() => _stream.Dispose();
}
