using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The progress view shown while an updatable build downloads its resources.</summary>
public sealed class UpdateResourceForm : Behaviour
{
    public Label? m_DescriptionText;
    public Slider? m_ProgressSlider;

    public void SetProgress(float progress, string description)
    {
        if (m_ProgressSlider is { } slider)
        {
            slider.Value = progress;
        }

        if (m_DescriptionText is { } text)
        {
            text.Text = description;
        }
    }
}
