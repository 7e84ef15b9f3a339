using DesktopHost.SwitchServer;
using Engine.Core;
using Engine.Hosting;
using Framework.Core;
using Framework.WebRequests;

namespace NightNursery.Desktop.Tests;

public sealed class RequestPacerTests
{
    [Fact]
    public async Task Frames_last_their_real_length_only_while_a_request_is_pending()
    {
        var documents = Directory.CreateTempSubdirectory("pacer-");
        await using var server = await SwitchServerStandIn.StartAsync(new SwitchServerOptions { DocumentsFolder = documents.FullName, Clock = new ManualClock() });
        // The server's answer waits on this task, which keeps the request pending until SetResult.
        var held = new TaskCompletionSource();
        server.AnswerGate = () => held.Task;
        using var runner = new HeadlessRunner();
        var host = FrameworkHost.Install(runner.Runtime);
        FrameworkRoot.Build(runner.Runtime);
        runner.Step();
        var real = new ManualClock();
        var waits = new List<double>();
        var pacer = new RequestPacer(runner.Runtime, runner.FrameSeconds, real, span =>
        {
            // The wait is recorded and added to the manual clock instead of sleeping, so the pacer
            // sees the time as spent.
            waits.Add(span.TotalSeconds);
            real.Advance(span);
        });

        Frame(pacer, runner, real, 0.004);
        Assert.Empty(waits);

        var serial = runner.Runtime.FindFirstComponent<WebRequestComponent>(includeInactive: true)!
            .AddWebRequest(new Uri(server.BaseAddress, "custom/infoEn?info=0").ToString());
        for (var i = 0; i < 3; i++)
        {
            Frame(pacer, runner, real, 0.004);
        }

        // Each pending frame waits out what the frame's work left of its real length.
        Assert.Equal(3, waits.Count);
        // If a frame lasts 1/60 s, each wait is about 0.0167 - 0.004 = 0.0127 s.
        Assert.All(waits, w => Assert.Equal(runner.FrameSeconds - 0.004, w, 6));

        held.SetResult();
        await host.WebRequests.WhenFinished(serial).WaitAsync(TimeSpan.FromSeconds(20));
        Frame(pacer, runner, real, 0.001);
        // The frame in which the request ends may or may not wait, so its record is dropped and
        // only the next frame is judged.
        waits.Clear();
        Frame(pacer, runner, real, 0.001);
        Assert.Empty(waits);
        documents.Delete(recursive: true);
    }

    private static void Frame(RequestPacer pacer, HeadlessRunner runner, ManualClock real, double work)
    {
        // The pacer runs before the step, so a wait makes up for the work of the frame before.
        pacer.BeforeFrame();
        runner.Step();
        real.Advance(work);
    }
}
