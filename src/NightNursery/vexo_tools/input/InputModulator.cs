using Engine.Platform;

namespace Vexo.Tools;

/// <summary>A data asset choosing the input module by the platform the game runs on.</summary>
public abstract class InputModulator : DataAsset
{
    public DeployablePlatform[] platforms =
    [
        new("PC", RuntimePlatform.WindowsEditor, RuntimePlatform.WindowsPlayer, RuntimePlatform.MacEditor, RuntimePlatform.MacPlayer, RuntimePlatform.LinuxEditor, RuntimePlatform.LinuxPlayer),
        new("Mobile", RuntimePlatform.Android, RuntimePlatform.IPhone, RuntimePlatform.Tizen),
        new("XBOX", RuntimePlatform.XboxOne),
        new("PS4", RuntimePlatform.PlayStation4),
    ];

    /// <summary>The entry of that name, to assign its module.</summary>
    public DeployablePlatform this[string entryName] => Array.Find(platforms, p => p.name == entryName)
        ?? throw new ArgumentException("No platform entry named " + entryName.Enclose() + " in " + name.Enclose());

    /// <summary>The module of the first entry that lists <paramref name="platform"/>, or null; an entry without a module gives null too.</summary>
    protected InputModule? FindModule(RuntimePlatform platform)
    {
        foreach (var entry in platforms)
        {
            if (Array.IndexOf(entry.supportedPlatforms, platform) >= 0)
            {
                return entry.module;
            }
        }

        return null;
    }
}
