/*
 * Runs the desktop program's --simulate command inside the test process through Program.Run, then
 * checks the exit code, the two text streams and the files left behind. Write puts an input
 * document into a temporary folder and Run captures what the command prints. xUnit builds a new
 * instance for each test case, so a folder belongs to one case and Dispose deletes it afterwards.
 */
using System.Text.Json;
using Engine.Raylib.Tests.Windowing;
using NightNursery.Desktop;
using TarvoloPCC.Strategy;

namespace NightNursery.Desktop.Tests;

// The simulator silences the process-wide log console while it runs, so it takes turns with the other users of it.
[Collection(WindowCollection.Name)]
public sealed class SimulateCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nn-simulate-").FullName;

    [Fact]
    public void A_simulation_prints_its_table_and_writes_the_timeline_and_the_plot()
    {
        var document = Write("op.json", DefaultServerResps.OpApk);
        var timeline = Path.Combine(_folder, "timeline.jsonl");
        var plot = Path.Combine(_folder, "day.png");

        var (code, output, error) = Run("--simulate", document, "--hours", "0.5", "--seed", "3", "--timeline", timeline, "--plot", plot);

        // The captured error text doubles as the failure message, so a wrong exit code shows its
        // cause.
        Assert.True(code == Program.ExitOk, error);
        Assert.Contains("hour  strategy      kind", output, StringComparison.Ordinal);
        Assert.Contains("TIMER", output, StringComparison.Ordinal);
        Assert.Equal(string.Empty, error);
        // Each line has to parse as JSON by itself, since Parse throws on a malformed one; the
        // parsed document is disposed at once because only the parsing matters.
        Assert.All(File.ReadLines(timeline), line => JsonDocument.Parse(line).Dispose());
        // These four bytes open every PNG file, so the check proves the format without comparing
        // pixels.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(plot)[..4]);
    }

    [Theory]
    [InlineData("{\"code\": 20000}", "no \"data\" object")]
    [InlineData("{\"data\": {\"stl\": [}", "not a switch document")]
    public void A_broken_document_exits_65_with_one_clear_message(string text, string expected)
    {
        var (code, _, error) = Run("--simulate", Write("broken.json", text));

        Assert.Equal(SimulateCommand.ExitDataError, code);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        // Frames of a .NET stack trace begin with this text, so its absence shows that the user
        // gets a message and not an exception dump.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--hours", "0")]
    [InlineData("--seed", "x")]
    [InlineData("--speed", "2")]
    public void A_bad_flag_is_a_usage_error(string flag, string value)
    {
        // The document is the one the successful run uses, which leaves the flag as the only
        // possible cause of the error.
        var (code, _, error) = Run("--simulate", Write("op.json", DefaultServerResps.OpApk), flag, value);

        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains(flag, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_document_file_is_named()
    {
        var missing = Path.Combine(_folder, "nowhere.json");

        var (code, _, error) = Run("--simulate", missing);

        Assert.Equal(SimulateCommand.ExitDataError, code);
        Assert.Contains(missing, error, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
