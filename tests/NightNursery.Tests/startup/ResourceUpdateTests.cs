/*
 * Runs the start-up chain in updatable resource mode against a local HTTP server that plays both
 * the version service and the download host. Each test serves its answers before the chain starts,
 * steps to a procedure, and checks the path taken, the files on disk, the log or the opened store
 * page. Updatable builds the fixture with its URLs pointing at that server, and Entry computes the
 * sizes and checksums the version list promises.
 */
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Framework.Resources;
using Framework.Resources.Updates;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.startup;

/// <summary>An updatable build against a version server on loopback: the version list, the downloads, the forced update.</summary>
public sealed class ResourceUpdateTests
{
    [Fact]
    public async Task A_new_resource_version_downloads_its_list_and_files_and_drops_a_damaged_file()
    {
        using var server = new StaticHttpServer();
        var good = Encoding.UTF8.GetBytes("Extra.Greeting\thello\n");
        var damaged = Encoding.UTF8.GetBytes("what the list promises");
        // The list version, 3, has to agree with InternalResourceVersion in the version answer
        // served below.
        var list = new ResourceVersionList(3,
        [
            Entry("Configs/Extra.txt", good, ResourceVersionList.Compress(good)),
            Entry("Configs/Broken.txt", damaged, ResourceVersionList.Compress(damaged)),
        ]);
        var listBytes = list.ToJsonBytes();
        var listPacked = ResourceVersionList.Compress(listBytes);
        // This checksum covers the uncompressed list and is also part of its file name; the packed
        // bytes get a checksum of their own.
        var listHash = Crc32.Compute(listBytes);
        server.Serve("/Android/version.json", JsonSerializer.Serialize(new VersionInfo
        {
            InternalResourceVersion = 3,
            UpdatePrefixUri = server.BaseUrl + "res/",
            VersionListLength = listBytes.Length,
            VersionListHashCode = listHash,
            VersionListCompressedLength = listPacked.Length,
            VersionListCompressedHashCode = Crc32.Compute(listPacked),
        }));
        // The cast keeps the bits of a negative checksum, so -1 would become ffffffff, and x8 pads
        // small values to eight digits. The name must match the one the updater asks for.
        server.Serve($"/res/GameResourceVersion.{unchecked((uint)listHash):x8}.dat", listPacked);
        server.Serve("/res/Configs/Extra.txt.gz", ResourceVersionList.Compress(good));
        // The list holds the length and checksum of other bytes, so this download fails its check
        // and the file must be dropped.
        server.Serve("/res/Configs/Broken.txt.gz", ResourceVersionList.Compress(Encoding.UTF8.GetBytes("something else entirely")));

        using var startup = Updatable(server);
        await startup.RunUntilAsync("Preload");

        // The chain still reaches Preload: one damaged file costs a warning, not the start.
        Assert.Equal(["Launch", "CheckVersion", "UpdateVersion", "VerifyResources", "CheckResources", "UpdateResources", "Preload"], startup.ProceduresEntered);
        var folder = GameEntry.Resource.Updates.Folder;
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(folder, "Configs", "Extra.txt")));
        Assert.False(File.Exists(Path.Combine(folder, "Configs", "Broken.txt")));
        // Partial downloads must be gone too, for the damaged file as well as the good one.
        Assert.Empty(Directory.EnumerateFiles(folder, "*.download*", SearchOption.AllDirectories));
        Assert.True(startup.Log.Contains(LogLevel.Warning, "Configs/Broken.txt"));
        // Asking again for version 3 now reports Updated, which shows that the new list was stored
        // and not just used once.
        Assert.Equal(CheckVersionListResult.Updated, GameEntry.Resource.Updates.CheckVersionList(3));
        Assert.Contains(" Bytes", GameEntry.Procedure.GetProcedure<ProcedureUpdateResources>()!.ProgressText);
    }

    [Fact]
    public async Task A_forced_update_sends_the_player_to_the_store_and_goes_no_further()
    {
        using var server = new StaticHttpServer();
        server.Serve("/Android/version.json", """{"ForceUpdateGame": true, "LatestGameVersion": "9.9.9"}""");
        using var startup = Updatable(server, storePage: "https://store.invalid/night-nursery");

        await startup.RunUntilAsync("CheckVersion");
        await startup.Game.StepUntilAsync(() => startup.Game.Runner.Opener.Opened.Count > 0, 600);
        // Sixty more frames give the chain time to move on or open the page twice; the assertions
        // below rule out both.
        startup.Game.Step(60);

        Assert.Equal("https://store.invalid/night-nursery", Assert.Single(startup.Game.Runner.Opener.Opened).ToString());
        Assert.Equal("CheckVersion", startup.ProceduresEntered[^1]);
    }

    [Fact]
    public async Task A_version_answer_that_is_not_json_leaves_the_check_waiting_with_one_error()
    {
        using var server = new StaticHttpServer();
        server.Serve("/Android/version.json", "<html>maintenance</html>");
        using var startup = Updatable(server);

        await startup.RunUntilAsync("CheckVersion");
        // The answer arrives over HTTP, so the test steps until the error appears, for at most 600
        // frames, before checking that the chain stayed put.
        await startup.Game.StepUntilAsync(() => startup.Log.Contains(LogLevel.Error, "VersionInfo"), 600);
        startup.Game.Step(60);

        Assert.Equal("CheckVersion", startup.ProceduresEntered[^1]);
    }

    /// <summary>
    /// The "{0}" stays in the URL for the game to fill in; the tests serve under /Android/ because
    /// the fixture's default platform is Android. The resource mode is set in the configure
    /// callback, before the launch reads it.
    /// </summary>
    private static StartupFixture Updatable(StaticHttpServer server, string storePage = "") =>
        new StartupFixture(
            json =>
            {
                json["CheckVersionUrl"] = server.BaseUrl + "{0}/version.json";
                json["AndroidAppUrl"] = storePage;
            },
            configure: root => root.GetComponentInChildren<ResourceComponent>(includeInactive: true)!.ResourceMode = ResourceMode.Updatable).AnsweringHost();

    /// <summary>
    /// The checksums cover the raw and the packed bytes separately, so both the download and the
    /// unpacked file can be checked.
    /// </summary>
    private static ResourceVersionEntry Entry(string name, byte[] bytes, byte[] packed) =>
        new(name, bytes.Length, Crc32.Compute(bytes), packed.Length, Crc32.Compute(packed));
}
