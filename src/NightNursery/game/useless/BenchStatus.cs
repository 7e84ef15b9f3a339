/*
 * Rewrites one label four times a second, counting unscaled time so that the time scale does not
 * change the refresh rate.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The bench's status line: who the switch says the user is, whether the game runs, the ad-free state.</summary>
public sealed class BenchStatus : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    public Label? m_StatusText;

    /// <summary>
    /// Starting at the full interval lets the first update write the line instead of waiting 0.25
    /// s.
    /// </summary>
    private float _sinceRefresh = RefreshSeconds;

    protected override void OnUpdate()
    {
        _sinceRefresh += Runtime.Time.UnscaledDeltaTime;
        // Without a label or game entry the elapsed time is kept, so the text appears on the first
        // update that finds both.
        if (_sinceRefresh < RefreshSeconds || m_StatusText is null || !GameEntry.Exists)
        {
            return;
        }

        _sinceRefresh = 0f;
        var ad = GameEntry.Ad;
        var user = GameEntry.Switch.SwitchEnable ? "B user (all strategies)" : "white user";
        var game = GameEntry.Base.IsGamePaused ? "paused" : "running";
        m_StatusText.Text = string.Create(CultureInfo.InvariantCulture, $"{user}   ·   game {game}, time scale {Runtime.Time.TimeScale:0.##}   ·   no-ads {ad.NoAdsState}");
    }
}
