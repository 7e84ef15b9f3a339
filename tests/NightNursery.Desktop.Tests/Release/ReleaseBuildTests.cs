/*
 * Checks the two release zips made by the real publish script. The shared ReleaseBuilds fixture
 * runs that script before the tests and supplies the zip paths, the version used in the folder
 * names and the script's printed output. One test unpacks the linux build and starts it as a
 * process of its own, while the others inspect entries straight from the zips. The package and
 * symbol checks take their expected names from the build's own deps file, so a new dependency is
 * covered without editing a list here.
 */
using System.IO.Compression;
using System.Text.Json;

namespace NightNursery.Desktop.Tests.Release;

public class ReleaseBuildTests(ReleaseBuilds builds) : IClassFixture<ReleaseBuilds>
{
    [ReleaseFact]
    public async Task The_linux_build_unpacked_into_an_empty_folder_starts_with_no_sdk_on_the_path()
    {
        // This lies inside the fixture's scratch folder, so the fixture's DisposeAsync deletes it
        // and the test needs no clean-up.
        var folder = Path.Combine(builds.Folder, "unpacked");
        Directory.CreateDirectory(folder);
        ZipFile.ExtractToDirectory(builds.ZipOf("linux-x64"), folder);
        var program = Path.Combine(folder, $"NightNursery-{builds.Version}-linux-x64", "NightNursery.Desktop");
        var data = Path.Combine(folder, "data");

        // Clean empties the environment and sets a bare PATH, so a build that relied on an SDK
        // found through PATH or DOTNET_ROOT would fail here. The unpacked folder also serves as
        // HOME.
        var (helpCode, help, _) = await ChildProcess.RunAsync(ChildProcess.Clean(program, folder, "--help"));
        Assert.Equal(Program.ExitOk, helpCode);
        Assert.Contains("--data-dir DIR", help, StringComparison.Ordinal);

        var (code, output, error) = await ChildProcess.RunAsync(ChildProcess.Clean(program, folder, "--headless", "--seconds", "2", "--data-dir", data));
        Assert.True(code == Program.ExitOk, $"exit {code}\n{output}\n{error}");
        // The log's place under the data folder is part of the check: a game that ignored
        // --data-dir would leave no file here and the read would throw.
        var log = File.ReadAllText(Path.Combine(data, "logs", "night-nursery.log"));
        Assert.Contains(GameStart.ReadyMessage, log, StringComparison.Ordinal);
        // Two seconds asked for must come out as 120 frames, which is 60 steps to a simulated
        // second.
        Assert.Contains("after 120 frames (2 simulated seconds)", log, StringComparison.Ordinal);
    }

    [ReleaseFact]
    public void The_windows_zip_holds_the_executable_its_runtime_the_native_raylib_library_and_the_content()
    {
        using var zip = ZipFile.OpenRead(builds.ZipOf("win-x64"));
        var top = $"NightNursery-{builds.Version}-win-x64/";
        // Full names are compared ordinally, so letter case and forward slashes must match
        // exactly.
        var entries = zip.Entries.Select(e => e.FullName).ToHashSet(StringComparer.Ordinal);
        foreach (var file in new[] { "NightNursery.Desktop.exe", "NightNursery.Desktop.dll", "coreclr.dll", "hostfxr.dll", "raylib.dll", "content/BuildInfo.json", "content/Fonts/FontMain-CN.ttf", "README.txt" })
        {
            Assert.Contains(top + file, entries);
        }

        // The stand-in's own launcher is a linux or windows program depending on which copy won; the game never starts it.
        Assert.DoesNotContain(entries, e => e.StartsWith(top + "DesktopHost", StringComparison.Ordinal) && !e.EndsWith(".dll", StringComparison.Ordinal) && !e.EndsWith(".pdb", StringComparison.Ordinal));
    }

    [ReleaseFact]
    public void The_windows_executable_is_a_windowed_program_that_opens_no_console()
    {
        using var zip = ZipFile.OpenRead(builds.ZipOf("win-x64"));
        using var exe = zip.GetEntry($"NightNursery-{builds.Version}-win-x64/NightNursery.Desktop.exe")!.Open();
        // The stream of a zip entry cannot seek, so the program is copied into memory where fields
        // can be read by offset.
        using var bytes = new MemoryStream();
        exe.CopyTo(bytes);
        var image = bytes.ToArray();

        // The PE optional header follows the 4-byte signature and the 20-byte file header; its subsystem field sits at 68.
        var header = BitConverter.ToInt32(image, 0x3C);
        const ushort WindowsGui = 2;
        // The number read at 0x3C is the offset of the PE signature, and 24 is the signature plus
        // the file header. With 128 found there, the field is read at 128 + 24 + 68 = 220. A
        // console program would hold 3 instead of 2.
        Assert.Equal(WindowsGui, BitConverter.ToUInt16(image, header + 24 + 68));
    }

    [ReleaseFact]
    public void Every_zip_carries_its_version_a_player_readme_and_a_licence_for_the_fonts_and_every_package()
    {
        foreach (var runtime in ReleaseBuilds.Runtimes)
        {
            using var zip = ZipFile.OpenRead(builds.ZipOf(runtime));
            var top = $"NightNursery-{builds.Version}-{runtime}/";
            // The script prints the name of each build followed by a colon, so this ties the zip
            // to the run that made it.
            Assert.Contains($"NightNursery-{builds.Version}-{runtime}:", builds.ScriptOutput, StringComparison.Ordinal);

            var readme = Read(zip, top + "README.txt");
            Assert.Contains("Night Nursery " + builds.Version, readme, StringComparison.Ordinal);
            foreach (var text in new[] { "--headless", "--data-dir DIR", "F11", "%LOCALAPPDATA%\\NightNursery", "~/.local/share/NightNursery", "logs/night-nursery.log" })
            {
                Assert.Contains(text, readme, StringComparison.Ordinal);
            }

            // The length test drops folder entries and empty files, so a licence file with nothing
            // in it counts as missing. Only the last part of the path is kept.
            var licences = zip.Entries.Where(e => e.FullName.StartsWith(top + "licenses/", StringComparison.Ordinal) && e.Length > 0).Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
            Assert.Contains("LICENSE-DejaVu.txt", licences);
            Assert.Contains("LICENSE-DroidSansFallback.txt", licences);
            var deps = Read(zip, top + "NightNursery.Desktop.deps.json");
            var packages = ThirdPartyPackages(deps).ToList();
            // These two names must be present because Assert.All passes on an empty list, so a
            // deps file read wrongly would otherwise go unnoticed.
            Assert.Contains($"Raylib-cs", packages);
            Assert.Contains($"Microsoft.NETCore.App.Runtime.{runtime}", packages);
            // A licence file is named after its package: Raylib-cs needs Raylib-cs.txt. Adding a
            // package without such a file fails here.
            Assert.All(packages, package => Assert.Contains(package + ".txt", licences));

            // Symbols ship for our own assemblies only (a third-party native one alone weighs more than the game).
            var symbols = zip.Entries.Where(e => e.Name.EndsWith(".pdb", StringComparison.Ordinal)).Select(e => e.Name[..^4]).ToList();
            Assert.Contains("NightNursery.Desktop", symbols);
            // Assert.Subset takes the allowed set first. A symbol file whose name is no "project"
            // library in the deps file fails the test, but a project without symbols does not.
            Assert.Subset(Libraries(deps, "project").ToHashSet(StringComparer.Ordinal), symbols.ToHashSet(StringComparer.Ordinal));
        }
    }

    private static string Read(ZipArchive zip, string name)
    {
        // GetEntry returns null for a name the zip lacks, so the exception names the missing
        // entry.
        using var reader = new StreamReader((zip.GetEntry(name) ?? throw new InvalidOperationException($"{name} is not in the zip")).Open());
        return reader.ReadToEnd();
    }

    /// <summary>The names of the NuGet packages and runtime packs the build was made from, as its deps file lists them.</summary>
    private static IEnumerable<string> ThirdPartyPackages(string depsJson) =>
        Libraries(depsJson, "package").Concat(Libraries(depsJson, "runtimepack").Select(name => name["runtimepack.".Length..]));

    /// <summary>
    /// Keys in the deps file have the form name/version, and the part before the slash is kept:
    /// "Example/1.0" gives "Example". A key without a slash would throw.
    /// </summary>
    private static IEnumerable<string> Libraries(string depsJson, string type)
    {
        using var deps = JsonDocument.Parse(depsJson);
        // The spread fills an array before the method returns. A lazy query would run only after
        // the JsonDocument had been disposed.
        return [.. deps.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == type)
            .Select(library => library.Name[..library.Name.IndexOf('/', StringComparison.Ordinal)])];
    }
}
