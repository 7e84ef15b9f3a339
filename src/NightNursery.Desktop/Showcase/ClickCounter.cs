/*
 * Keeps a running click total and rewrites the caption whenever the total or the label changes;
 * ShowcaseHud hooks Count to the button, and assigning Caption shows the current total at once,
 * "Clicks: 0" at first.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace NightNursery.Desktop.Showcase;

/// <summary>Counts the showcase button's clicks and shows the count on it.</summary>
public sealed class ClickCounter : Behaviour
{
    private Label? _caption;

    public int Clicks { get; private set; }

    public Label? Caption
    {
        get => _caption;
        set
        {
            _caption = value;
            Show();
        }
    }

    public void Count()
    {
        Clicks++;
        Show();
    }

    private void Show()
    {
        if (_caption is not null)
        {
            _caption.Text = string.Create(CultureInfo.InvariantCulture, $"Clicks: {Clicks}");
        }
    }
}
