namespace TarvoloGame;

/// <summary>A level file that cannot be played, with where in it and why.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string file, string place, string reason)
        : base($"{file}: {place}: {reason}")
    {
        File = file;
        Place = place;
        Reason = reason;
    }

    public LevelFileException(string file, string place, string reason, Exception inner)
        : base($"{file}: {place}: {reason}", inner)
    {
        File = file;
        Place = place;
        Reason = reason;
    }

    public string File { get; }

    /// <summary>The path to the faulty value, as "items[2].kind", or a line for text that is not JSON.</summary>
    public string Place { get; }

    public string Reason { get; }
}
