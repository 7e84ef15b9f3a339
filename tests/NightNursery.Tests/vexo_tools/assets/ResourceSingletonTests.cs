/*
 * Tests how data assets are found and loaded from JSON files: ResourceSingleton picks one asset of
 * a type from a folder, preferring a name that contains "override", and AutoResource loads one by
 * its path in the resource folder. Most cases ship small files into a temporary folder and tell by
 * the level which one was chosen. The last two use the preference store asset that comes with the
 * build.
 */
using Engine.Diagnostics;

namespace Vexo.Tools.Tests;

/// <summary>
/// The preference store is process-wide, so this class must not run alongside others that depend on
/// such state.
/// </summary>
[Collection(ApplicationStateCollection.Name)]
public sealed class ResourceSingletonTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Settings Override")]
    [InlineData("settings_OVERRIDE")]
    [InlineData("ovErrIde")]
    public void An_asset_named_override_in_any_case_wins(string overrideName)
    {
        // This asset comes first by name, so level 2 can win only through the override rule.
        Ship("A Settings", 1);
        Ship(overrideName, 2);
        Ship("Z Settings", 3);

        var current = ResourceSingleton<SampleAsset>.GetCurrent(_folder.Path);

        Assert.Equal((overrideName, 2), (current!.name, current.level));
    }

    [Fact]
    public void Without_an_override_the_first_asset_of_the_type_is_used_and_others_are_ignored()
    {
        // This file sorts first but holds another type, so the choice must pass over it to B.
        File.WriteAllText(_folder.File("A.asset.json"), """{ "type": "Vexo.Tools.PlayerPrefsX", "fields": { "fileName": "x" } }""");
        Ship("B", 5);
        Ship("C", 6);

        Assert.Equal(5, ResourceSingleton<SampleAsset>.GetCurrent(_folder.Path)!.level);
    }

    [Fact]
    public void A_broken_asset_file_is_reported_and_skipped()
    {
        // This file is valid JSON with text where a number belongs, and the next is not JSON at
        // all. Each costs one warning, and the override name does not help a file that fails to
        // load.
        File.WriteAllText(_folder.File("A override.asset.json"), """{ "type": "Vexo.Tools.Tests.SampleAsset", "fields": { "level": "high" } }""");
        File.WriteAllText(_folder.File("B.asset.json"), "{ not json");
        Ship("C", 7);
        using var log = Log.Capture();

        Assert.Equal(7, ResourceSingleton<SampleAsset>.GetCurrent(_folder.Path)!.level);
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void No_asset_gives_null()
    {
        Assert.Null(ResourceSingleton<SampleAsset>.GetCurrent(_folder.Path));
        // A folder that does not exist is treated like an empty one and does not throw.
        Assert.Null(ResourceSingleton<SampleAsset>.GetCurrent(_folder.File("missing")));
    }

    [Fact]
    public void The_build_ships_the_preference_store_and_the_game_load_hook_configures_it()
    {
        Assert.True(PlayerPrefsX.InstanceAvailable);
        var prefs = PlayerPrefsX.Instance!;
        Assert.Equal(("PlayerPrefsX", "Player Prefs X.dat"), (prefs.name, prefs.fileName));
        // The store must be pointed at the temporary folder before the hook runs, because the hook
        // creates the data file.
        prefs.UseDirectory(_folder.Path);

        PlayerPrefsX.OnGameLoad();

        Assert.Same(prefs, PlayerPrefsX.Instance);
        Assert.NotNull(prefs.Dictionary);
        Assert.True(File.Exists(_folder.File("Player Prefs X.dat")));
    }

    [Fact]
    public void An_auto_resource_loads_the_shipped_asset_by_path_and_only_from_the_resource_folder()
    {
        var prefs = new AutoResource<PlayerPrefsX>("PlayerPrefsX");

        Assert.Equal("Player Prefs X.dat", prefs.Value!.fileName);
        Assert.Same(prefs.Value, prefs.Value);
        // Value keeps the object it loaded first, while GetResource hands out a different one.
        Assert.NotSame(prefs.Value, prefs.GetResource());
        Assert.Null(new AutoResource<PlayerPrefsX>("Missing").Value);

        File.WriteAllText(_folder.File("Outside.asset.json"), """{ "type": "Vexo.Tools.PlayerPrefsX", "fields": {} }""");
        var outside = Path.GetRelativePath(ToolkitApplication.ResourcesPath, _folder.File("Outside"));
        // The file exists, so the null below means that the path was refused. This check makes
        // sure the path really climbs out of the resource folder.
        Assert.StartsWith("..", outside, StringComparison.Ordinal);
        Assert.Null(new AutoResource<PlayerPrefsX>(outside).Value);
    }

    /// <summary>
    /// With $$ only {{level}} is filled in, and the single braces stay as JSON. The file name
    /// without its suffix becomes the asset's name.
    /// </summary>
    private void Ship(string name, int level) =>
        File.WriteAllText(_folder.File(name + DataAssetFolder.Suffix), $$"""{ "type": "Vexo.Tools.Tests.SampleAsset", "fields": { "level": {{level}} } }""");
}
