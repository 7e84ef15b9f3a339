using System.Threading.Channels;
using DesktopHost.SwitchServer;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.Switch;

public sealed class HeartbeatComponentTests
{
    private const string Probe = "/custom/infoEn";

    [Fact]
    public async Task Two_failed_probes_open_one_tips_form_and_a_success_closes_it_and_probing_resumes()
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync());
        await rig.InitSwitchAsync(false);
        rig.Heartbeat.SetHeartbeatTime(5);
        rig.Heartbeat.StartHeartbeat();
        await rig.StepSecondsAsync(0.5);
        // The first probe goes out at once instead of after the first five-second interval.
        Assert.Equal("?info=0", Assert.Single(rig.Requests(Probe)).Query);

        rig.Server.Offline = true;
        await rig.StepUntilAsync(() => rig.OpenedForms.Count > 0);
        await rig.StepSecondsAsync(12);

        // The 12 seconds stepped above would fit two more probes, yet the count is 3: the first
        // success, the failed probe and its failed retry. The open form has stopped the repeating
        // call.
        Assert.Equal([UIFormId.NetworkTipsForm], rig.OpenedForms);
        Assert.True(rig.Heartbeat.IsTipsShow());
        Assert.Equal(3, rig.Requests(Probe).Count);
        Assert.DoesNotContain(rig.Raised, e => e.StartsWith("Valid", StringComparison.Ordinal));

        // The form's retry button, with the server still away: the form hears it, no second form opens.
        rig.Heartbeat.SendHeartbeat();
        await rig.StepUntilAsync(() => rig.Raised.Contains("Valid:False"));
        Assert.Single(rig.OpenedForms);
        // The manual probe and its retry both failed, adding two to the earlier three.
        Assert.Equal(5, rig.Requests(Probe).Count);

        rig.Server.Offline = false;
        rig.Heartbeat.SendHeartbeat();
        await rig.StepUntilAsync(() => rig.Raised.Contains("Valid:True"));
        Assert.False(rig.Heartbeat.IsTipsShow());

        // The closed form starts the heartbeat again.
        rig.Heartbeat.StartHeartbeat();
        await rig.StepSecondsAsync(10.5);
        // The successful retry click was the sixth request; the restarted heartbeat then probes at
        // 0, 5 and 10 seconds, which makes nine.
        Assert.Equal(9, rig.Requests(Probe).Count);
        Assert.Single(rig.OpenedForms);
    }

    [Fact]
    public async Task A_failed_probe_whose_retry_succeeds_changes_nothing()
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync());
        await rig.InitSwitchAsync(false);
        // Installed only after the switch has loaded, since a gate would hold that request as well
        // and the load would never finish.
        var gates = Gate(rig.Server);
        rig.Heartbeat.StartHeartbeat();

        (await NextAsync(rig, gates)).SetException(new IOException("dropped"));
        (await NextAsync(rig, gates)).SetResult();
        await rig.StepSecondsAsync(1);

        Assert.Equal([0, 200], rig.Requests(Probe).Select(r => r.StatusCode));
        Assert.Empty(rig.OpenedForms);
        Assert.DoesNotContain(rig.Raised, e => e.StartsWith("Valid", StringComparison.Ordinal));
        // The repeating call must survive the failure, or the heartbeat would end silently.
        Assert.True(rig.Heartbeat.GetComponentInChildren<DefaultHeartbeatHelper>()!.IsCallPending("Probe"));
    }

    [Fact]
    public async Task A_probe_sent_while_a_retry_is_under_way_makes_the_retrys_failure_count_as_a_first_one()
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync());
        await rig.InitSwitchAsync(false);
        rig.Heartbeat.SetHeartbeatTime(1);
        var gates = Gate(rig.Server);
        rig.Heartbeat.StartHeartbeat();

        (await NextAsync(rig, gates)).SetException(new IOException("first probe dropped"));
        var retry = await NextAsync(rig, gates);
        // The retry is held, so nothing ends meanwhile: the repeating call sends the next probe on time.
        rig.Game.Runner.StepSeconds(1.05);
        var secondProbe = await NextAsync(rig, gates);
        retry.SetException(new IOException("retry dropped"));
        var anotherRetry = await NextAsync(rig, gates);

        // Two failures in a row, but the probe in between reset the retry flag: no form yet.
        Assert.Empty(rig.OpenedForms);

        secondProbe.SetException(new IOException("second probe dropped"));
        // The other retry is still held, so the exchange that ends here is the second probe; one
        // frame then lets the game handle its failure.
        await rig.Game.Host.WebRequests.WhenAnyWorkingFinished().WaitAsync(TimeSpan.FromSeconds(20));
        rig.Game.Step();
        Assert.Equal([UIFormId.NetworkTipsForm], rig.OpenedForms);
        anotherRetry.SetResult();
        // A late success for the held retry must not open a second form.
        await rig.StepSecondsAsync(0.5);
        Assert.Single(rig.OpenedForms);
    }

    [Fact]
    public async Task A_tips_form_that_fails_to_open_is_forgotten_so_the_next_lost_server_opens_one()
    {
        using var log = Engine.Diagnostics.Log.Capture();
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(offline: true));
        // With the server offline the switch cannot be loaded, so a fixed verdict enables probing
        // instead.
        rig.Switch.SetSwitchHelper(new FixedSwitchVerdict(true));
        GameEntry.UI.AddUIGroup("Default");
        var opened = 0;
        rig.Heartbeat.FormOpener = _ =>
        {
            // Counts the attempts, then asks for a form that does not exist, so that opening fails
            // after an id has been handed out.
            opened++;
            return GameEntry.UI.OpenUIForm("UI/UIForms/NoSuchForm", "Default");
        };

        rig.Heartbeat.SendHeartbeat();
        // Waits for the failure to be noticed as well as for the attempt; while the form still
        // counts as shown, the next lost server would not open another.
        await rig.StepUntilAsync(() => opened == 1 && !rig.Heartbeat.IsTipsShow());
        rig.Heartbeat.SendHeartbeat();
        await rig.StepUntilAsync(() => opened == 2);

        Assert.Contains(log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.StartsWith("Heartbeat: the network tips form did not open", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Raised, e => e.StartsWith("Valid", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_white_user_is_never_probed()
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync(mode: SwitchUserMode.White));
        await rig.InitSwitchAsync(false);

        // Tries the three ways to set off a probe, then steps 30 seconds to catch a delayed one.
        rig.Heartbeat.StartHeartbeat();
        rig.Heartbeat.SendHeartbeat();
        rig.Heartbeat.HeartbeatVerify();
        await rig.StepSecondsAsync(30);

        Assert.False(rig.Switch.SwitchEnable);
        Assert.Empty(rig.Requests(Probe));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public async Task An_interval_of_zero_or_less_probes_once_a_second(float interval)
    {
        await using var rig = new SwitchRig(await SwitchRig.ServeAsync());
        await rig.InitSwitchAsync(false);
        rig.Heartbeat.SetHeartbeatTime(interval);

        rig.Heartbeat.StartHeartbeat();
        await rig.StepSecondsAsync(2.5);

        // Probes at 0, 1 and 2 seconds fall within the 2.5 seconds stepped.
        Assert.Equal(3, rig.Requests(Probe).Count);
    }

    /// <summary>
    /// Steps frames until the next held request reaches the stand-in. Between frames it waits for an
    /// exchange to end or a request to arrive, never for time, so no held request times out meanwhile.
    /// </summary>
    private static async Task<TaskCompletionSource> NextAsync(SwitchRig rig, ChannelReader<TaskCompletionSource> gates)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            // A request may already be queued from an earlier step; taking it first avoids an
            // extra frame.
            if (gates.TryRead(out var gate))
            {
                return gate;
            }

            var arrival = gates.WaitToReadAsync().AsTask();
            // Real time only serves as a limit: after 20 seconds with neither event, WaitAsync
            // throws instead of hanging the test.
            await Task.WhenAny(rig.Game.Host.WebRequests.WhenAnyWorkingFinished(), arrival).WaitAsync(TimeSpan.FromSeconds(20));
            if (gates.TryRead(out gate))
            {
                return gate;
            }

            // An exchange ended but no request came, so the game needs a frame to see the result
            // and perhaps send its retry.
            rig.Game.Step();
        }

        throw new InvalidOperationException("No request reached the stand-in within 600 frames.");
    }

    /// <summary>Holds every game request at the stand-in; each arrives as a gate the test opens or fails.</summary>
    private static ChannelReader<TaskCompletionSource> Gate(SwitchServerStandIn server)
    {
        var channel = Channel.CreateUnbounded<TaskCompletionSource>();
        server.AnswerGate = () =>
        {
            // Continuations run asynchronously so that opening or failing a gate does not run the
            // server's code inside the test's own call.
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // An unbounded channel that is never completed accepts every write, so the result
            // needs no check.
            channel.Writer.TryWrite(gate);
            return gate.Task;
        };
        return channel.Reader;
    }
}
