namespace TarvoloGame;

/// <summary>What the resource loader serves first when several loads wait: what start-up blocks on.</summary>
public static class AssetPriority
{
    public const int ConfigAsset = 100;
    public const int DataTableAsset = 100;
    public const int DictionaryAsset = 100;
    public const int FontAsset = 50;
    public const int UIFormAsset = 50;
    public const int UISpriteAsset = 50;
    public const int UISoundAsset = 30;
    public const int SoundAsset = 30;
    public const int MusicAsset = 20;
    public const int SceneAsset = 0;
}
