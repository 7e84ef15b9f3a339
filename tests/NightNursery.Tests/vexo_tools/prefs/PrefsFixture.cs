namespace Vexo.Tools.Tests;

/// <summary>Stores over one real folder; each call to <see cref="Start"/> is a fresh start of the game.</summary>
internal sealed class PrefsFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public PrefsFixture() => SampleTypes.Register();

    public string SavePath => _folder.File("Player Prefs X.dat");

    public string Folder => _folder.Path;

    public PlayerPrefsX Start()
    {
        var prefs = new PlayerPrefsX();
        prefs.UseDirectory(_folder.Path);
        prefs.Configure();
        return prefs;
    }

    public void Dispose() => _folder.Dispose();
}
