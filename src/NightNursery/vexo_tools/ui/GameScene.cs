using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>A scene by name, kept in step with the scene asset it was picked from while editing.</summary>
[Serializable]
public class GameScene
{
    public string name;

    /// <summary>The scene asset's name, known only while editing.</summary>
    public string? asset;

    public GameScene(string name, string? asset = null)
    {
        this.name = name;
        this.asset = asset;
    }

    public string Name => GetName();

    public virtual string GetName()
    {
        if (ToolkitApplication.IsEditor && asset is not null && asset != name)
        {
            Log.Warning("Asset " + "(" + asset + ")" + " Doesn't Match Saved Name " + "(" + name + ")" + ", Updating Name");
            name = asset;
        }

        return name;
    }
}
