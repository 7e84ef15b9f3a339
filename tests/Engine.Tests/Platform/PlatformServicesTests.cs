/*
 * Checks the application services reached through the static App class, along with device identity
 * and shutdown. Scope builds an EngineRuntime from the given options and makes it current, so App
 * reads that runtime's opener, platform and data folder until the scope is disposed. Recording and
 * failing openers are passed in through the options, and temporary folders hold what is written.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public class PlatformServicesTests
{
    [Theory]
    [InlineData("https://example.com/privacy?lang=zh-cn", true)]
    [InlineData("http://127.0.0.1:8080/more games", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("example.com", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_are_handed_to_the_opener(string? address, bool opened)
    {
        using var log = Log.Capture();
        var opener = new RecordingAddressOpener();
        using var runtime = new Scope(new EngineOptions { AddressOpener = opener });
        Assert.Equal(opened, App.OpenAddress(address));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        // A refused address leaves exactly one warning, and an accepted one leaves none.
        Assert.Equal(opened ? 0 : 1, log.Messages(LogLevel.Warning).Count());
        if (opened)
        {
            // The row with a space must reach the opener escaped, as /more%20games.
            Assert.DoesNotContain(' ', opener.Opened[0].AbsoluteUri);
        }
    }

    [Fact]
    public void A_failing_opener_is_reported_not_thrown()
    {
        using var log = Log.Capture();
        using var runtime = new Scope(new EngineOptions { AddressOpener = new BrokenOpener() });
        Assert.False(App.OpenAddress("https://example.com"));
        // Parsing as a Uri adds the final slash to the bare host, so the logged text differs from
        // the argument.
        Assert.True(log.Contains(LogLevel.Error, "Could not open https://example.com/"));
    }

    [Fact]
    public void Quit_is_requested_once_and_the_editor_flag_platform_and_data_folder_come_from_the_options()
    {
        using var folder = new TempFolder();
        using var runtime = new Scope(new EngineOptions { IsEditor = true, DataFolder = folder.Path, Platform = RuntimePlatform.Android });
        var raised = 0;
        runtime.Runtime.Platform.QuitRequested += () => raised++;
        App.Quit();
        App.Quit();
        Assert.Equal((1, true), (raised, App.IsQuitRequested));
        Assert.True(App.IsEditor);
        Assert.Equal(RuntimePlatform.Android, App.Platform);
        Assert.Equal(folder.Path, App.DataFolder);

        // This second scope becomes current on top of the first, so App now answers from empty
        // options: asking for the data folder throws, and the platform falls back to that of the
        // operating system.
        using var bare = new Scope(new EngineOptions());
        Assert.Contains("no data folder", Assert.Throws<InvalidOperationException>(() => App.DataFolder).Message, StringComparison.Ordinal);
        Assert.Equal(OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer : OperatingSystem.IsMacOS() ? RuntimePlatform.MacPlayer : RuntimePlatform.LinuxPlayer, App.Platform);
    }

    [Fact]
    public void The_device_id_is_stable_and_falls_back_to_one_kept_in_the_data_folder()
    {
        using var folder = new TempFolder();
        var first = DeviceIdentity.Compute(folder.Path, () => "machine-123");
        // With a machine id the folder plays no part, since passing null gives the same result.
        Assert.Equal(first, DeviceIdentity.Compute(null, () => "machine-123"));
        Assert.NotEqual(first, DeviceIdentity.Compute(null, () => "machine-456"));
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.DoesNotContain("machine", first, StringComparison.Ordinal);

        // Without a machine id, a generated one is kept in the folder and found again on the next
        // call; with no folder either, there is nowhere to keep it and the result is null.
        var kept = DeviceIdentity.Compute(folder.Path, () => null);
        Assert.Matches("^[0-9a-f]{32}$", kept);
        Assert.Equal(kept, DeviceIdentity.Compute(folder.Path, () => null));
        Assert.Null(DeviceIdentity.Compute(null, () => null));
        Assert.Equal(DeviceIdentity.Compute(folder.Path), DeviceIdentity.Compute(folder.Path));
    }

    [Fact]
    public void Shutdown_runs_quit_hooks_destroys_survivors_and_saves_preferences()
    {
        using var journal = new Journal();
        using var folder = new TempFolder();
        using var runtime = new Scope(new EngineOptions { DataFolder = folder.Path });
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<QuitRecorder>();
        keeper.KeepAcrossSceneLoads();
        Engine.Preferences.Prefs.SetInt("FirstTimeComing_1", 1);

        runtime.Runtime.Shutdown();
        // The second call must add no journal lines and run no hook again.
        runtime.Runtime.Shutdown();
        Assert.Equal(["keeper.Quit", "keeper.Disable", "keeper.Destroy"], journal.Lines);
        Assert.True(keeper.IsDestroyed);
        // The test never calls Save; reading the file through a new store shows that Shutdown
        // wrote it.
        Assert.Equal(1, new Engine.Preferences.PreferenceStore(Path.Combine(folder.Path, "preferences.json")).GetInt("FirstTimeComing_1"));
    }

    private sealed class QuitRecorder : LifecycleRecorder
    {
        protected override void OnApplicationQuit() => Journal.Write($"{Name}.Quit");

        /// <summary>
        /// Creation and enabling are silenced so that the journal holds the shutdown lines alone.
        /// </summary>
        protected override void OnEnable()
        {
        }

        protected override void OnCreate()
        {
        }
    }

    private sealed class BrokenOpener : IAddressOpener
    {
        public void Open(Uri address) => throw new InvalidOperationException("no browser");
    }

    private sealed class Scope : IDisposable
    {
        private readonly CurrentRuntimeScope _scope;

        public Scope(EngineOptions options)
        {
            Runtime = new EngineRuntime(options);
            _scope = Runtime.MakeCurrent();
        }

        public EngineRuntime Runtime { get; }

        /// <summary>
        /// This ends the current-runtime scope without calling Shutdown; a test that needs shutdown
        /// must call it itself.
        /// </summary>
        public void Dispose() => _scope.Dispose();
    }
}
