using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The progress view shown while resources download: a bar and a line saying how much is done.</summary>
public sealed class UpdateResourceForm : Behaviour
{
    public Label? m_DescriptionText;
    public Slider? m_ProgressSlider;

    public void SetProgress(float progress, string description)
    {
        if (m_ProgressSlider is not null)
        {
            m_ProgressSlider.Value = progress;
        }

        if (m_DescriptionText is not null)
        {
            m_DescriptionText.Text = description;
        }
    }
}
