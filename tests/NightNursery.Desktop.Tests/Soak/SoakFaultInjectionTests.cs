/*
 * Checks the two ways a soak fault takes effect: SoakHostFaults.With turns host faults into
 * changed HostSettings, and SoakSwitchFaults makes a local switch server misbehave according to a
 * schedule. The host test compares a one-line rendering of the settings. The switch test moves
 * through the schedule by calling Apply with chosen times and sends one HTTP request after each
 * call, so no real waiting is involved.
 */
using System.Net;
using DesktopHost.Android;
using DesktopHost.SwitchServer;
using Engine.Core;
using NightNursery.Desktop.Soak;

namespace NightNursery.Desktop.Tests.Soak;

public sealed class SoakFaultInjectionTests
{
    /// <summary>
    /// Each row pairs the active faults with the settings rendered as text, where a dash means
    /// unset or empty. In the last row two late faults of 5 and 9 give a delay of 9, and the
    /// SwitchOffline fault changes no host setting.
    /// </summary>
    public static TheoryData<SoakFault[], string> HostCases => new()
    {
        { [], "delay - reward ok missing - failing -" },
        { [new(0, 10, SoakFaultKind.HostLate, Amount: 12)], "delay 12 reward ok missing - failing -" },
        { [new(0, 10, SoakFaultKind.HostRewardFails)], "delay - reward fails missing - failing -" },
        { [new(0, 10, SoakFaultKind.HostMissingMethod, Method: "login"), new(0, 10, SoakFaultKind.HostFailingMethod, Method: "checkIvn")], "delay - reward ok missing login failing checkIvn" },
        { [new(0, 10, SoakFaultKind.HostLate, Amount: 5), new(0, 10, SoakFaultKind.HostLate, Amount: 9), new(0, 10, SoakFaultKind.SwitchOffline)], "delay 9 reward ok missing - failing -" },
    };

    [Theory]
    [MemberData(nameof(HostCases))]
    public void Host_faults_become_host_settings_and_leave_the_rest_as_it_was(SoakFault[] faults, string expected)
    {
        var normal = new HostSettings { Instant = true, MissingMethods = [], GameId = "g" };

        var settings = SoakHostFaults.With(normal, faults);

        var text = $"delay {settings.AnswerDelay?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"} reward {(settings.RewardedVideosFail ? "fails" : "ok")} "
            + $"missing {(settings.MissingMethods.Count == 0 ? "-" : string.Join(",", settings.MissingMethods))} failing {(settings.FailingMethods.Count == 0 ? "-" : string.Join(",", settings.FailingMethods))}";
        Assert.Equal(expected, text);
        // Instant and GameId are touched by no fault, so they must come through with the values
        // set in normal.
        Assert.Equal((true, "g"), (settings.Instant, settings.GameId));
    }

    [Fact]
    public async Task Switch_faults_break_the_stand_in_while_their_window_is_open_and_mend_it_after()
    {
        await using var server = await SwitchServerStandIn.StartAsync(new SwitchServerOptions { ShiftKey = 5, Clock = new ManualClock() });
        var released = new TaskCompletionSource();
        var delays = new List<TimeSpan>();
        // The windows run from 10 to 20, 30 to 40, 50 to 60 and 70 to 80. The probe times 15, 35,
        // 55 and 75 fall inside them, while 0 and 85 fall outside them all.
        var schedule = Schedule(
            new SoakFault(10, 10, SoakFaultKind.SwitchServerError),
            new SoakFault(30, 10, SoakFaultKind.SwitchGarbage),
            new SoakFault(50, 10, SoakFaultKind.SwitchOffline),
            new SoakFault(70, 10, SoakFaultKind.SwitchSlow, Amount: 4),
            new SoakFault(70, 10, SoakFaultKind.HostRewardFails));
        // The delay function records the requested span and returns a task that the test completes
        // itself, so a slow answer stays pending for as long as the test needs.
        var faults = new SoakSwitchFaults(server, schedule, span =>
        {
            delays.Add(span);
            return released.Task;
        });
        using var client = new HttpClient();
        var probe = new Uri(server.BaseAddress, "custom/infoEn?info=0");
        var seen = new List<string>();
        foreach (var t in new[] { 0.0, 15, 35, 55, 75, 85 })
        {
            faults.Apply(t);
            var answer = client.GetAsync(probe);
            if (t == 75)
            {
                await Task.Yield();
                // This has to be read before SetResult, since the answer can only finish once the
                // delay task does.
                seen.Add(answer.IsCompleted ? "answered" : "waiting");
                released.SetResult();
            }

            try
            {
                var response = await answer;
                seen.Add(response.StatusCode == HttpStatusCode.OK ? await response.Content.ReadAsStringAsync() is "ok" ? "ok" : "garbage" : ((int)response.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (HttpRequestException)
            {
                // The offline fault gives no status code at all; the client sees a failed request.
                seen.Add("dropped");
            }
        }

        // Six probe times give seven entries, because the slow one adds "waiting" and then "ok".
        Assert.Equal(["ok", "500", "garbage", "dropped", "waiting", "ok", "ok"], seen);
        Assert.Equal([TimeSpan.FromSeconds(4)], delays);
        Assert.Equal(string.Empty, faults.Active);
    }

    private static SoakSchedule Schedule(params SoakFault[] faults) => SoakSchedule.For(1, 100, faults, []);
}
