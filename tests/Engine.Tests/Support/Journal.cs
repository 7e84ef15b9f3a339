namespace Engine.Tests.Support;

/// <summary>Lines written by test behaviours, scoped to the async flow of the test that opened it.</summary>
public sealed class Journal : IDisposable
{
    private static readonly AsyncLocal<Journal?> CurrentJournal = new();
    private readonly Journal? _previous;

    public Journal()
    {
        _previous = CurrentJournal.Value;
        CurrentJournal.Value = this;
    }

    public List<string> Lines { get; } = [];

    public static void Write(string line) => CurrentJournal.Value?.Lines.Add(line);

    /// <summary>Returns the lines so far and forgets them.</summary>
    public List<string> Take()
    {
        var lines = new List<string>(Lines);
        Lines.Clear();
        return lines;
    }

    public void Dispose() => CurrentJournal.Value = _previous;
}
