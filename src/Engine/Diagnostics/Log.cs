namespace Engine.Diagnostics;

/// <summary>
/// The engine's log. Every line goes to the console (unless silenced) and to the optional log file;
/// a <see cref="LogCapture"/> opened in the current async flow also records it, so parallel tests each
/// see only their own lines.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();
    private static readonly object FileLock = new();
    private static StreamWriter? s_file;

    /// <summary>Whether lines are echoed to the console. Tests and benchmarks turn this off.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        message ??= string.Empty;
        CurrentCapture.Value?.Add(new LogEntry(level, message));
        if (ConsoleEnabled && CurrentCapture.Value is null)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(Format(level, message));
        }

        lock (FileLock)
        {
            s_file?.WriteLine(Format(level, message));
        }
    }

    /// <summary>Starts recording the lines logged in this async flow until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value, c => CurrentCapture.Value = c);
        CurrentCapture.Value = capture;
        return capture;
    }

    /// <summary>Also writes every line to <paramref name="path"/>, appending. Passing null closes the file.</summary>
    public static void OpenFile(string? path)
    {
        lock (FileLock)
        {
            s_file?.Dispose();
            s_file = null;
            if (path is null)
            {
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                s_file = null;
                Console.Error.WriteLine($"[warning] cannot open log file {path}: {e.Message}");
            }
        }
    }

    private static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Info => "[info] " + message,
        LogLevel.Warning => "[warning] " + message,
        _ => "[error] " + message,
    };
}
