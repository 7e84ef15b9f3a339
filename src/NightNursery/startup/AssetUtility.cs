using Framework.Resources;

namespace TarvoloGame;

/// <summary>
/// Turns the short names the game uses into asset paths for a load type: the resources form is the
/// path under the content folder without extension, the asset-bundle form is the packed path with it.
/// </summary>
public static class AssetUtility
{
    /// <summary>The extension the engine gives object templates (forms, items, entities) when packed.</summary>
    public const string TemplateExtension = "template";

    private const string BundlePrefix = FileContentSource.AssetBundlePrefix;

    public static string GetConfigAsset(string assetName, bool fromBytes, AssetLoadType loadType) =>
        Form(loadType, $"Configs/{assetName}", fromBytes ? "bytes" : "txt");

    public static string GetDataTableAsset(string assetName, bool fromBytes, AssetLoadType loadType) =>
        Form(loadType, $"DataTables/{assetName}", fromBytes ? "bytes" : "txt");

    public static string GetDictionaryAsset(string languageName, string assetName, bool fromBytes, AssetLoadType loadType) =>
        Form(loadType, $"Localization/{languageName}/Dictionaries/{assetName}", fromBytes ? "bytes" : "xml");

    public static string GetFontAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"Fonts/{assetName}", "ttf");

    public static string GetMusicAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"Music/{assetName}", "mp3");

    public static string GetSoundAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"Sounds/{assetName}", "mp3");

    public static string GetEntityAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"Entities/{assetName}", TemplateExtension);

    public static string GetUIFormAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"UI/UIForms/{assetName}", TemplateExtension);

    public static string GetUISoundAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"UI/UISounds/{assetName}", "mp3");

    public static string GetSpriteAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"UI/UISprites/{assetName}", "png");

    public static string GetUiItemAsset(string assetName, AssetLoadType loadType) => Form(loadType, $"UI/UIItem/{assetName}", TemplateExtension);

    /// <summary>Scenes have one form whatever the load type.</summary>
    public static string GetSceneAsset(string assetName) => $"{BundlePrefix}Scenes/{assetName}";

    private static string Form(AssetLoadType loadType, string resourcesPath, string extension) =>
        loadType == AssetLoadType.AssetBundle ? $"{BundlePrefix}{resourcesPath}.{extension}" : resourcesPath;
}
