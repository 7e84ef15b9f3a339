namespace Framework.Resources;

/// <summary>
/// How an asset is named. Both are served from <c>content/</c>: a resources name is the path without
/// extension ("Configs/DefaultConfig"), an asset-bundle name is "Assets/GameMain/" + the path with
/// its extension ("Assets/GameMain/Configs/DefaultConfig.txt").
/// </summary>
public enum AssetLoadType
{
    Resources,
    AssetBundle,
}
