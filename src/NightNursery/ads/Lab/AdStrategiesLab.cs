/*
 * Drives the advertising lab: OnStart prepares what the strategy machines read and then starts
 * them, and OnUpdate turns their current states into one text block. AdStrategiesScene adds the
 * behaviour, fills its two labels and wires its three public handlers to buttons. The machines
 * belong to the ad component, so the lab only reads them and passes clicks on.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Framework.Core;
using Framework.StateMachines;
using TarvoloPCC;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>
/// Runs the lab: reads the build, takes the built-in strategy items as a B user would get them from
/// the switch, starts the strategies and writes what each machine is doing, four times a second.
/// </summary>
public sealed class AdStrategiesLab : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    public Label? m_StatusText;
    public Label? m_LevelCaption;

    private readonly StringBuilder _status = new();
    /// <summary>
    /// Starts at a full interval so the first update that has a label writes the status at once
    /// instead of after a quarter second.
    /// </summary>
    private float _sinceRefresh = RefreshSeconds;

    public void OnSwitchPoint() => GameEntry.Ad.ShowStrategySwitchAd();

    public void OnNormalInterstitial() => GameEntry.Ad.ShowGameNormalInsAd();

    /// <summary>
    /// The caption names what the next click will do, so it reads "Level: end" while a level is
    /// being played.
    /// </summary>
    public void OnToggleLevel()
    {
        var ad = GameEntry.Ad;
        ad.SetIsGaming(!ad.IsGaming);
        if (m_LevelCaption is not null)
        {
            m_LevelCaption.Text = ad.IsGaming ? "Level: end" : "Level: start";
        }
    }

    protected override void OnStart()
    {
        // Comes before the strategies start, because AdComponent.Build answers with an empty
        // record, every flag off, until the build record has been read.
        GameEntry.BuiltinData.InitBuildInfo();
        if (!GameEntry.UI.HasUIGroup("Default"))
        {
            GameEntry.UI.AddUIGroup("Default");
        }

        LoadFormTable();
        // The verdict and the strategy items are both in place before StartStrategies, the same
        // order StrategyRig keeps.
        FrameworkHost.For(Runtime).Module(() => new SwitchManager()).SetSwitchHelper(new LabVerdict());
        var stl = SwitchResponseReader.Parse(DefaultServerResps.OpApk)?.data?.stl;
        SwitchStrategies.Build(stl).AssignTo(GameEntry.Ad);
        GameEntry.Ad.StartStrategies();
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the status refreshing while a timer ad has paused the game.
        _sinceRefresh += Runtime.Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds || m_StatusText is null)
        {
            return;
        }

        // Drops the overshoot rather than carrying it over: with updates of 0.1 s the text is
        // rewritten at 0.3 s and the next wait begins from zero.
        _sinceRefresh = 0f;
        var ad = GameEntry.Ad;
        _status.Clear();
        Line("Timer", ad.TimerFsm);
        Line("Switch", ad.SwitchFsm);
        Line("Banner", ad.BannerFsm);
        Line("Native icon", ad.IconFsm);
        Line("No-ads", ad.NoAdsFsm);
        _status.Append(CultureInfo.InvariantCulture, $"\nNo-ads: {ad.NoAdsState}, videos {ad.NoAdsAdCount}, left {StringUtility.FormatTime(ad.RemainTimer)}");
        _status.Append(CultureInfo.InvariantCulture, $"\nIn a level: {(ad.IsGaming ? "yes" : "no")}   game paused: {(GameEntry.Base.IsGamePaused ? "yes" : "no")}");
        m_StatusText.Text = _status.ToString();
    }

    private void Line(string name, IFsm<AdComponent>? fsm)
    {
        var state = fsm?.CurrentState;
        // Shortens the type name for display: StrategyNoAdsTipsState becomes "NoAdsTips". A
        // machine that is missing or has no current state shows "not running".
        var phase = state is null ? "not running" : state.GetType().Name.Replace("Strategy", string.Empty, StringComparison.Ordinal).Replace("State", string.Empty, StringComparison.Ordinal);
        // Timed states show elapsed over total, so a Timer of 12 and a Cd of 30 give "12/30 s".
        // The inactive no-ads state takes its total from the strategy item's intervalB, or 0
        // without an item; other states show no wait.
        var wait = state switch
        {
            StrategyTimingStateBase timing => string.Create(CultureInfo.InvariantCulture, $"  {timing.Timer:0}/{timing.Cd:0} s"),
            StrategyNoAdsInactiveState inactive => string.Create(CultureInfo.InvariantCulture, $"  {inactive.Timer:0}/{GameEntry.Ad.StrategyNoAds?.intervalB ?? 0} s"),
            _ => string.Empty,
        };
        _status.Append(CultureInfo.InvariantCulture, $"{name}: {phase}{wait}\n");
    }

    private static void LoadFormTable()
    {
        // A table that is already loaded is kept, which avoids creating it twice.
        if (GameEntry.DataTable.GetDataTable<DRUIForm>() is not null)
        {
            return;
        }

        var file = ContentFolderPath("DataTables/UIForm.txt");
        if (file is null)
        {
            Log.Error("The lab cannot find the UIForm table; the no-ads offer will not open.");
            // Only the table is given up; OnStart carries on and the strategies still run.
            return;
        }

        GameEntry.DataTable.RegisterRowTypes(typeof(DRUIForm).Assembly);
        GameEntry.DataTable.ParseData(GameEntry.DataTable.CreateDataTable<DRUIForm>(), File.ReadAllText(file));
    }

    private static string? ContentFolderPath(string path) => Engine.Content.ContentFolder.NextToApplication().Resolve(path);

    /// <summary>The lab's user is in the B area: every strategy runs.</summary>
    private sealed class LabVerdict : ISwitchHelper
    {
        public bool SwitchEnable => true;

        public bool Init(BuildInfo buildInfo, object? userData) => true;
    }
}
