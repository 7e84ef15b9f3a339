using Engine.Content;
using Engine.Core;
using Framework.Core;

namespace TarvoloGame;

/// <summary>
/// Holds the build's text assets and turns them into records once, early in the launch. Everything
/// else reads the records and never writes them (login alone replaces <see cref="BuildInfo.GameVersion"/>).
/// </summary>
public sealed class BuiltinDataComponent : FrameworkComponent
{
    public TextAsset? m_BuildInfoTextAsset;
    public TextAsset? m_DefaultDictionaryTextAsset;
    public TextAsset? m_MiniGameInfoTextAsset;

    /// <summary>The view shown while resources are downloaded (copied by the resource-update step).</summary>
    public SceneObject? m_UpdateResourceFormTemplate;

    private BuildInfo? m_BuildInfo;
    private MiniGameInfo? m_MiniGameInfo;

    public BuildInfo? BuildInfo => m_BuildInfo;

    public MiniGameInfo? MiniGameInfo => m_MiniGameInfo;

    public SceneObject? UpdateResourceFormTemplate => m_UpdateResourceFormTemplate;

    /// <exception cref="InvalidDataException">The asset is not a JSON object.</exception>
    public void InitBuildInfo()
    {
        if (string.IsNullOrEmpty(m_BuildInfoTextAsset?.Text))
        {
            return;
        }

        m_BuildInfo = BuildJson.Read<BuildInfo>(m_BuildInfoTextAsset.Text, nameof(BuildInfo));
    }

    /// <exception cref="InvalidDataException">The asset is not a JSON object.</exception>
    public void InitMiniGameInfo()
    {
        if (string.IsNullOrEmpty(m_MiniGameInfoTextAsset?.Text))
        {
            return;
        }

        m_MiniGameInfo = BuildJson.Read<MiniGameInfo>(m_MiniGameInfoTextAsset.Text, nameof(MiniGameInfo));
    }

    public void InitDefaultDictionary()
    {
        if (string.IsNullOrEmpty(m_DefaultDictionaryTextAsset?.Text))
        {
            return;
        }

        GameEntry.Localization.ParseData(m_DefaultDictionaryTextAsset.Text);
    }
}
