namespace Framework.Resources;

/// <summary>Why a load failed.</summary>
public enum LoadResourceStatus
{
    Success,
    NotExist,
    NotReady,
    TypeError,
    AssetError,
}
