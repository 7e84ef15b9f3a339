using Framework.Resources;

namespace TarvoloGame;

/// <summary>
/// Every asset is named here from its short name, so the content folder's layout lives in one place.
/// The resources form is the path inside the built-in content; the asset-bundle form prefixes
/// "Assets/GameMain/" and adds the file's extension.
/// </summary>
public static class AssetUtility
{
    /// <summary>The extension object templates carry in asset-bundle names (the catalog ignores it).</summary>
    public const string TemplateExtension = "prefab";

    public static string GetConfigAsset(string assetName, bool fromBytes, AssetLoadType loadType) =>
        Named($"Configs/{assetName}", fromBytes ? "bytes" : "txt", loadType);

    public static string GetDataTableAsset(string assetName, bool fromBytes, AssetLoadType loadType) =>
        Named($"DataTables/{assetName}", fromBytes ? "bytes" : "txt", loadType);

    public static string GetDictionaryAsset(string language, string assetName, bool fromBytes, AssetLoadType loadType) =>
        Named($"Localization/{language}/Dictionaries/{assetName}", fromBytes ? "bytes" : "xml", loadType);

    public static string GetFontAsset(string assetName, AssetLoadType loadType) => Named($"Fonts/{assetName}", "ttf", loadType);

    public static string GetSceneAsset(string assetName) => $"{FileContentSource.AssetBundlePrefix}Scenes/{assetName}";

    public static string GetMusicAsset(string assetName, AssetLoadType loadType) => Named($"Music/{assetName}", "mp3", loadType);

    public static string GetSoundAsset(string assetName, AssetLoadType loadType) => Named($"Sounds/{assetName}", "mp3", loadType);

    public static string GetEntityAsset(string assetName, AssetLoadType loadType) => Named($"Entities/{assetName}", TemplateExtension, loadType);

    public static string GetUIFormAsset(string assetName, AssetLoadType loadType) => Named($"UI/UIForms/{assetName}", TemplateExtension, loadType);

    public static string GetUISoundAsset(string assetName, AssetLoadType loadType) => Named($"UI/UISounds/{assetName}", "mp3", loadType);

    public static string GetSpriteAsset(string assetName, AssetLoadType loadType) => Named($"UI/UISprites/{assetName}", "png", loadType);

    public static string GetUiItemAsset(string assetName, AssetLoadType loadType) => Named($"UI/UIItem/{assetName}", TemplateExtension, loadType);

    private static string Named(string resourcesForm, string extension, AssetLoadType loadType) =>
        loadType == AssetLoadType.Resources ? resourcesForm : $"{FileContentSource.AssetBundlePrefix}{resourcesForm}.{extension}";
}
