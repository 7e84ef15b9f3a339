namespace Vexo.Tools;

/// <summary>A named record of settings shipped with the build, read from a data asset file.</summary>
public abstract class DataAsset
{
    /// <summary>The asset's name: its file name without the asset suffix.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string name = string.Empty;
}
