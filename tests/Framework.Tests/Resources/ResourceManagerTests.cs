/*
 * Tests ResourceManager over files in a temporary folder, with FileContentSource turning asset
 * names into paths. LoadAsset queues a request, reads run in the background, and callbacks are
 * made from Update. Tests that read files therefore await WhenReadsFinished and then call Update
 * before they look at _outcomes. Callbacks() builds the pair that writes each answer there as one
 * line of text.
 */
using Framework.Resources;
using Framework.Tests.Support;

namespace Framework.Tests.Resources;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly TempContent _content = new();
    private readonly List<string> _outcomes = [];

    [Fact]
    public async Task Resources_names_and_asset_bundle_names_load_the_same_file_and_answer_only_during_an_update()
    {
        // Starts with a byte order mark, which the text load drops and the byte load keeps: 3
        // bytes for the mark and 12 for the characters make the 15 expected below.
        _content.Write("Configs/DefaultConfig.txt", "\uFEFFScene.Menu\t1");
        var resources = new ResourceManager(new FileContentSource(_content.Root));

        resources.LoadAsset("Configs/DefaultConfig", typeof(string), Callbacks(), "a");
        resources.LoadAsset("Assets/GameMain/Configs/DefaultConfig.txt", typeof(byte[]), Callbacks(), "b");
        await resources.WhenReadsFinished();
        // Both reads are done, yet nothing has been reported, because callbacks wait for Update.
        Assert.Empty(_outcomes);

        resources.Update(0f, 0.1f);

        // Sorted because the two reads may finish in either order.
        Assert.Equal(["ok a Scene.Menu\t1", "ok b 15 bytes"], _outcomes.Order());
    }

    [Fact]
    public async Task Higher_priority_loads_start_first_when_the_loader_is_busy()
    {
        foreach (var name in new[] { "first", "low", "high", "middle" })
        {
            _content.Write($"Texts/{name}.txt", name);
        }

        // With a single load at a time, "first" starts at once and the other three wait, where
        // priority 100 goes before 50 and 0.
        var resources = new ResourceManager(new FileContentSource(_content.Root), maxConcurrentLoads: 1);
        resources.LoadAsset("Texts/first", typeof(string), 0, Callbacks());
        resources.LoadAsset("Texts/low", typeof(string), 0, Callbacks());
        resources.LoadAsset("Texts/high", typeof(string), 100, Callbacks());
        resources.LoadAsset("Texts/middle", typeof(string), 50, Callbacks());
        Assert.Equal((1, 3), (resources.LoadingAssetCount, resources.WaitingAssetCount));

        // Each pass finishes one read, and its Update reports it and lets the next one start, so
        // four loads take four passes.
        for (var i = 0; i < 4; i++)
        {
            await resources.WhenReadsFinished();
            resources.Update(0f, 0f);
        }

        // Two spaces follow "ok" because no user data was given and null formats as nothing.
        Assert.Equal(["ok  first", "ok  high", "ok  middle", "ok  low"], _outcomes);
    }

    /// <summary>
    /// The first word is the status and the rest a part of the message. "Configs/Twice" fits both a
    /// .txt and a .bytes file, and without an extension neither is chosen.
    /// </summary>
    [Theory]
    [InlineData("Configs/Absent", "NotExist does not exist")]
    [InlineData("../outside", "NotExist is not a valid asset name")]
    [InlineData("Configs/Twice", "NotExist is ambiguous")]
    public async Task A_load_that_cannot_be_served_calls_back_with_a_failure_never_throws(string assetName, string expected)
    {
        _content.Write("Configs/Twice.txt", "1").Write("Configs/Twice.bytes", "2");
        var resources = new ResourceManager(new FileContentSource(_content.Root));

        resources.LoadAsset(assetName, typeof(string), Callbacks());
        // Even a name that can be rejected straight away is reported later, from Update, and not
        // from inside LoadAsset.
        Assert.Empty(_outcomes);
        await resources.WhenReadsFinished();
        resources.Update(0f, 0f);

        var outcome = Assert.Single(_outcomes);
        var words = expected.Split(' ', 2);
        Assert.StartsWith("fail  " + words[0], outcome);
        Assert.Contains(words[1], outcome);
    }

    [Fact]
    public async Task Unknown_asset_types_and_undecodable_files_fail_with_their_status()
    {
        _content.Write("UI/UISprites/logo.png", "not a picture");
        var resources = new ResourceManager(new FileContentSource(_content.Root));
        // The file holds 13 bytes, fewer than the decoder accepts, so it throws; the manager turns
        // that into AssetError and passes the message on.
        resources.RegisterAssetType(typeof(Picture), (_, _, bytes) => bytes.Length > 100 ? new Picture() : throw new InvalidDataException("no image header"));

        resources.LoadAsset("UI/UISprites/logo", typeof(Picture), Callbacks());
        // No decoder is registered for Uri, so the request fails on its type although the file
        // exists.
        resources.LoadAsset("UI/UISprites/logo", typeof(Uri), Callbacks());
        await resources.WhenReadsFinished();
        resources.Update(0f, 0f);

        Assert.Contains(_outcomes, o => o.StartsWith("fail  AssetError", StringComparison.Ordinal) && o.Contains("no image header", StringComparison.Ordinal));
        Assert.Contains(_outcomes, o => o.StartsWith("fail  TypeError", StringComparison.Ordinal));
    }

    [Fact]
    public void The_variant_is_preferred_and_code_registered_assets_come_from_their_provider()
    {
        _content.Write("Fonts/Main.ttf", "plain").Write("Fonts/Main.zh-cn.ttf", "chinese");
        var source = new FileContentSource(_content.Root);

        Assert.True(source.TryResolve("Fonts/Main", "zh-cn", out var variantEntry, out _));
        // The variant goes in front of the extension, so a full path naming Main.ttf still leads
        // to Main.zh-cn.ttf.
        Assert.True(source.TryResolve("Assets/GameMain/Fonts/Main.ttf", "zh-cn", out var bundleEntry, out _));
        // No en-us file exists, and the lookup falls back to the plain one.
        Assert.True(source.TryResolve("Fonts/Main", "en-us", out var plainEntry, out _));
        Assert.Equal("Main.zh-cn.ttf", Path.GetFileName(variantEntry));
        Assert.Equal(variantEntry, bundleEntry);
        Assert.Equal("Main.ttf", Path.GetFileName(plainEntry));

        var resources = new ResourceManager(source);
        var picture = new Picture();
        // Returning null means that the provider does not know the name, which the caller sees as
        // NotExist.
        resources.RegisterAssetProvider(typeof(Picture), name => name == "UI/UIForms/DialogForm" ? picture : null);
        object? loaded = null;
        resources.LoadAsset("UI/UIForms/DialogForm", typeof(Picture), new LoadAssetCallbacks((_, asset, _, _) => loaded = asset));
        resources.LoadAsset("UI/UIForms/Nothing", typeof(Picture), Callbacks());
        // A provider reads no file, so there is no read to await and one Update answers both
        // requests.
        resources.Update(0f, 0f);

        Assert.Same(picture, loaded);
        Assert.StartsWith("fail  NotExist", Assert.Single(_outcomes));
    }

    [Fact]
    public void Initialisation_completes_at_the_next_update()
    {
        var resources = new ResourceManager(new FileContentSource(_content.Root));
        var done = false;

        // Completion is also held back until Update, so the caller's callback does not run inside
        // its own InitResources call.
        resources.InitResources(AssetLoadType.AssetBundle, () => done = true);
        Assert.False(done);
        resources.Update(0f, 0f);

        Assert.True(done && resources.IsInitialized);
        Assert.Equal(AssetLoadType.AssetBundle, resources.AssetLoadType);
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// A byte array is written as its length, since its default text would be just the type name;
    /// other assets use their own text.
    /// </summary>
    private LoadAssetCallbacks Callbacks() => new(
        (name, asset, _, userData) => _outcomes.Add($"ok {userData} {(asset is byte[] bytes ? $"{bytes.Length} bytes" : asset)}"),
        (name, status, message, userData) => _outcomes.Add($"fail {userData} {status} {message}"));

    private sealed class Picture
    {
    }
}
