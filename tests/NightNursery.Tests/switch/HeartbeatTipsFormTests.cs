/*
 * Runs the heartbeat with the real tips form instead of the recording opener. The scene catalog
 * and the UIForm table are prepared first, so that the form can be opened by its id. The test then
 * takes the server away, waits for the form, brings the server back and clicks retry, and expects
 * the form itself to restart probing.
 */
using Engine.Hosting;
using Engine.Scenes;
using Framework.Resources;
using TarvoloGame;

namespace NightNursery.Tests.Switch;

/// <summary>The heartbeat and the real network tips form, over the stand-in.</summary>
public sealed class HeartbeatTipsFormTests
{
    private const string Probe = "/custom/infoEn";

    [Fact]
    public async Task A_lost_server_opens_the_tips_form_and_a_retry_after_it_is_back_closes_it_and_resumes_probing()
    {
        var catalog = new SceneCatalog();
        FormTemplates.Register(catalog);
        // keepFormOpener leaves the component's own opener in place, so a real form appears.
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(), options: new HeadlessRunnerOptions { Catalog = catalog }, keepFormOpener: true);
        GameEntry.UI.AddUIGroup("Default");
        GameEntry.DataTable.RegisterRowTypes(typeof(DRUIForm).Assembly);
        var table = GameEntry.DataTable.CreateDataTable<DRUIForm>();
        GameEntry.DataTable.ParseData(table, File.ReadAllText(Path.Combine(rig.Game.ContentRoot, "DataTables", "UIForm.txt")));
        await rig.InitSwitchAsync(false);
        rig.Heartbeat.SetHeartbeatTime(5);
        rig.Heartbeat.StartHeartbeat();

        rig.Server.Offline = true;
        await rig.StepUntilAsync(() => TipsForm() is not null);
        // Gives requests still under way time to end before the count is taken.
        await rig.StepSecondsAsync(1);
        var probesWhileOpen = rig.Requests(Probe).Count;
        // Six seconds exceed the five-second interval, so a heartbeat still running would have
        // added a probe.
        await rig.StepSecondsAsync(6);
        Assert.Equal(probesWhileOpen, rig.Requests(Probe).Count);

        rig.Server.Offline = false;
        TipsForm()!.OnBtnTryClick();
        await rig.StepUntilAsync(() => TipsForm() is null);
        await rig.StepSecondsAsync(0.5);

        Assert.False(rig.Heartbeat.IsTipsShow());
        Assert.Equal(200, rig.Requests(Probe)[^1].StatusCode);
        var afterClose = rig.Requests(Probe).Count;
        // Nothing here calls StartHeartbeat again; a new probe within 5.5 seconds must come from
        // the closing form.
        await rig.StepSecondsAsync(5.5);
        Assert.True(rig.Requests(Probe).Count > afterClose, "the heartbeat did not resume after the form closed");
    }

    /// <summary>
    /// Null while the form is not open, which both waits above rely on.
    /// </summary>
    private static NetworkTipsForm? TipsForm() =>
        GameEntry.UI.GetUIForm(UIFormId.NetworkTipsForm, AssetLoadType.Resources) as NetworkTipsForm;
}
