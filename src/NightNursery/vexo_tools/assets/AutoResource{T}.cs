namespace Vexo.Tools;

/// <summary>A data asset loaded from the build's resources by path the first time it is needed.</summary>
public class AutoResource<T>
    where T : DataAsset
{
    public readonly string path;
    private T? value;

    public AutoResource(string path)
    {
        this.path = path;
    }

    /// <summary>The cached asset, loaded when there is none yet or the last load found nothing.</summary>
    public T? Value => value ?? GetResource();

    public T? GetResource() => value = DataAssetFolder.Load<T>(ToolkitApplication.ResourcesPath, path);
}
