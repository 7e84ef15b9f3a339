namespace Framework.Resources;

/// <summary>Turns the bytes of a file asset into an asset of one type, on the main thread.</summary>
public delegate object AssetDecoder(string assetName, string entry, byte[] bytes);

/// <summary>Finds an asset that is not a file (an object template registered in code); null when none.</summary>
public delegate object? AssetProvider(string assetName);
