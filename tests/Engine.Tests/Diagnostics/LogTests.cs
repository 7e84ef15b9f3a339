/*
 * Checks that log captures nest and follow the async flow, with an inner capture seeing only what
 * is logged while it is open.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public async Task Capture_records_only_its_own_flow_and_nests()
    {
        using var outer = Log.Capture();
        Log.Info("one");
        using (var inner = Log.Capture())
        {
            Log.Warning("two");
            Assert.Equal([new LogEntry(LogLevel.Warning, "two")], inner.Entries);
        }

        var other = Task.Run(() =>
        {
            using var separate = Log.Capture();
            Log.Error("elsewhere");
            return separate.Entries.Count;
        });
        Assert.Equal(1, await other);
        // The outer capture also receives entries from inner captures and from the task started
        // under it.
        Assert.Equal(["one", "two", "elsewhere"], outer.Entries.Select(e => e.Message));
    }
}
