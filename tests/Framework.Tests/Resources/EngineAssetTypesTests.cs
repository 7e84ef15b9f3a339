/*
 * Loads real files through the resource manager of a running test engine and compares the result
 * as text. The constructor writes good and damaged pictures and fonts to a temporary content
 * folder. LoadAsync requests one asset, steps the engine until a callback has answered, and leaves
 * "ok ..." or "fail ..." in _outcomes. Describe turns a loaded asset into the text that the test
 * data expects.
 */
using Engine.Rendering;
using Engine.UI;
using Framework.Resources;
using Framework.Tests.Support;

namespace Framework.Tests.Resources;

/// <summary>Textures, sprites and fonts loaded through the framework of a running engine, from real files.</summary>
public sealed class EngineAssetTypesTests : IDisposable
{
    private readonly TestRuntime _test = new();
    private readonly List<string> _outcomes = [];

    public EngineAssetTypesTests()
    {
        // 3 pixels wide and 2 high, so that swapped dimensions would show in the expected "3x2".
        var png = TinyPng.Encode(3, 2);
        // Each damaged file fails at a different check. cut.png keeps its first 20 bytes, so the
        // PNG signature is intact and the header is incomplete. note.png and Picture.ttf have
        // contents that do not match their extension. Cut.ttf keeps its table list but not all the
        // table data. Family.ttf is the valid font with its first four bytes replaced by "ttcf",
        // the tag of a font collection.
        _test.Content
            .WriteBytes("UI/UISprites/logo.png", png)
            .WriteBytes("UI/UISprites/cut.png", png[..20])
            .Write("UI/UISprites/note.png", "a text file that claims to be a picture")
            .WriteBytes("Fonts/Main.ttf", TinyFont.Encode(TinyFont.TrueType))
            .WriteBytes("Fonts/Headline.otf", TinyFont.Encode(TinyFont.OpenType))
            .WriteBytes("Fonts/Picture.ttf", png)
            .WriteBytes("Fonts/Cut.ttf", TinyFont.Encode(TinyFont.TrueType)[..30])
            .WriteBytes("Fonts/Family.ttf", [.. "ttcf"u8, .. TinyFont.Encode(TinyFont.TrueType)[4..]]);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Each asset is requested by its short name and by its full path under Assets/GameMain with an
    /// extension; both must give the same text. The "file" prefix marks a texture, whose path
    /// Describe has to make relative first.
    /// </summary>
    [Theory]
    [InlineData("UI/UISprites/logo", typeof(Sprite), "UI/UISprites/logo.png 3x2")]
    [InlineData("Assets/GameMain/UI/UISprites/logo.png", typeof(Sprite), "UI/UISprites/logo.png 3x2")]
    [InlineData("UI/UISprites/logo", typeof(Texture), "file UI/UISprites/logo.png 3x2")]
    [InlineData("Assets/GameMain/UI/UISprites/logo.png", typeof(Texture), "file UI/UISprites/logo.png 3x2")]
    [InlineData("Fonts/Main", typeof(FontReference), "Fonts/Main.ttf")]
    [InlineData("Assets/GameMain/Fonts/Main.ttf", typeof(FontReference), "Fonts/Main.ttf")]
    [InlineData("Assets/GameMain/Fonts/Headline.otf", typeof(FontReference), "Fonts/Headline.otf")]
    public async Task Both_name_forms_load_the_file_and_sprites_and_fonts_carry_its_path_inside_the_content_folder(string assetName, Type assetType, string expected)
    {
        await LoadAsync(assetName, assetType);

        Assert.Equal(["ok " + expected], _outcomes);
    }

    /// <summary>
    /// For Cut.ttf the reason carries numbers: the file was cut to 30 bytes, while its 'name' table
    /// would end at byte 36.
    /// </summary>
    [Theory]
    [InlineData("UI/UISprites/absent", typeof(Sprite), "NotExist", "does not exist")]
    [InlineData("Assets/GameMain/UI/UISprites/absent.png", typeof(Texture), "NotExist", "does not exist")]
    [InlineData("UI/UISprites/note", typeof(Sprite), "AssetError", "is not a PNG image")]
    [InlineData("UI/UISprites/cut", typeof(Texture), "AssetError", "too short")]
    [InlineData("Fonts/Absent", typeof(FontReference), "NotExist", "does not exist")]
    [InlineData("Fonts/Picture", typeof(FontReference), "AssetError", "not a TrueType or OpenType font")]
    [InlineData("Assets/GameMain/Fonts/Cut.ttf", typeof(FontReference), "AssetError", "cut short: its table 'name' ends at byte 36 of 30")]
    [InlineData("Fonts/Family", typeof(FontReference), "AssetError", "collections (.ttc) are not supported")]
    public async Task A_missing_or_damaged_file_reaches_the_failure_callback_with_the_reason(string assetName, Type assetType, string status, string reason)
    {
        await LoadAsync(assetName, assetType);

        // Exactly one callback may answer a request, so a second outcome fails here too.
        var outcome = Assert.Single(_outcomes);
        Assert.StartsWith($"fail {status} ", outcome);
        Assert.Contains(reason, outcome, StringComparison.Ordinal);
    }

    /// <summary>
    /// The callbacks run while the engine is stepped, so the method steps until one has added its
    /// line; a failure ends the wait just as a success does.
    /// </summary>
    private async Task LoadAsync(string assetName, Type assetType)
    {
        _test.Host.Resources.LoadAsset(assetName, assetType, new LoadAssetCallbacks(
            (_, asset, _, _) => _outcomes.Add("ok " + Describe(asset)),
            (_, status, message, _) => _outcomes.Add($"fail {status} {message}")));
        await _test.StepUntilAsync(() => _outcomes.Count > 0);
    }

    /// <summary>
    /// Backslashes become slashes so that the expected text also holds on Windows. An asset of an
    /// unexpected type gives its type name, which then shows in the failed comparison.
    /// </summary>
    private string Describe(object asset) => asset switch
    {
        Sprite sprite => $"{sprite.TexturePath} {sprite.Size.X}x{sprite.Size.Y}",
        Texture texture => $"file {Path.GetRelativePath(_test.Content.Root, texture.FilePath!).Replace('\\', '/')} {texture.Width}x{texture.Height}",
        FontReference font => font.Path,
        _ => asset.GetType().Name,
    };
}
