namespace Engine.Platform;

/// <summary>For tests and headless runs: remembers the addresses instead of opening a browser.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<Uri> _opened = [];

    public IReadOnlyList<Uri> Opened => _opened;

    public void Open(Uri address) => _opened.Add(address);
}
