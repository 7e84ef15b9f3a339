/*
 * Checks how CommandLine.Parse turns arguments into DesktopOptions or into an error text. One
 * table pairs accepted arguments with the complete options they must give, another pairs refused
 * arguments with a fragment of the reason. Host flags and autoplay levels have tests of their own,
 * because their results are lists. Nothing is started here: each test only reads the Options or
 * Error of the parse result.
 */
using NightNursery.Desktop;

namespace NightNursery.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The rows also fix the derived values: --screenshot alone implies 30 frames, --size marks the
    /// window size as given, and the switch server address gains a closing slash. A value may
    /// follow its flag as the next argument or after an equals sign, flags may come in either
    /// order, and zero seconds is accepted.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Valid => new()
    {
        { [], new DesktopOptions() },
        { ["--help"], new DesktopOptions { Help = true } },
        { ["--headless", "--seconds", "2.5"], new DesktopOptions { Headless = true, Seconds = 2.5 } },
        { ["--seconds=0", "--headless"], new DesktopOptions { Headless = true, Seconds = 0 } },
        { ["--headless", "--data-dir", "/tmp/nn data", "--scene", "Gameplay", "--editor"], new DesktopOptions { Headless = true, DataFolder = "/tmp/nn data", Scene = "Gameplay", Editor = true } },
        { ["--benchmark", "engine"], new DesktopOptions { Benchmark = "engine" } },
        { ["--screenshot", "out/shot.png"], new DesktopOptions { Screenshot = "out/shot.png", Frames = 30 } },
        { ["--frames=5", "--screenshot", "shot.png", "--scene", "Showcase"], new DesktopOptions { Screenshot = "shot.png", Frames = 5, Scene = "Showcase" } },
        { ["--size", "720x1280", "--scene", "Forms.Splash"], new DesktopOptions { WindowWidth = 720, WindowHeight = 1280, WindowSizeGiven = true, Scene = "Forms.Splash" } },
        { ["--headless", "--switch-server", "https://sw.example.com/api"], new DesktopOptions { Headless = true, SwitchServer = "https://sw.example.com/api/" } },
        { ["--offline"], new DesktopOptions { Offline = true } },
        { ["--inspector"], new DesktopOptions { Inspector = true } },
        { ["--switch-user", "white"], new DesktopOptions { SwitchUser = DesktopHost.SwitchServer.SwitchUserMode.White } },
        { ["--switch-log", "logs/switch.jsonl"], new DesktopOptions { SwitchLog = "logs/switch.jsonl" } },
    };

    /// <summary>
    /// The options are compared as a whole, so expected values not named in a row stand at their
    /// defaults.
    /// </summary>
    [Theory]
    [MemberData(nameof(Valid))]
    public void Flags_are_read_into_the_options(string[] args, DesktopOptions expected) =>
        Assert.Equal(expected, CommandLine.Parse(args).Options);

    [Fact]
    public void Host_flags_are_kept_in_order_for_the_host_stand_in()
    {
        var options = CommandLine.Parse(["--host-missing", "checkIvn,login", "--headless", "--host-vpn", "--host-log=run/host.jsonl"]).Options!;

        // Each host flag becomes a name and value pair, with null where no value was given. The
        // list "checkIvn,login" stays one unsplit string, and --headless is not among the pairs.
        Assert.Equal(
            [new("--host-missing", "checkIvn,login"), new("--host-vpn", null), new("--host-log", "run/host.jsonl")],
            options.HostFlags);
    }

    /// <summary>
    /// A following flag is not taken as a value, so "--seconds --editor" lacks one, whereas "-1" is
    /// taken and then refused as a number. Other rows cover flags that need or exclude one another.
    /// The "--autoplay 99" row relies on the game having fewer than 99 levels.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--host-delay", "soon" }, "'soon' is not one")]
    [InlineData(new[] { "--host-log" }, "--host-log needs a value")]
    [InlineData(new[] { "--window" }, "Unknown option '--window'")]
    [InlineData(new[] { "--headless", "--seconds" }, "--seconds needs a value")]
    [InlineData(new[] { "--headless", "--seconds", "--editor" }, "--seconds needs a value")]
    [InlineData(new[] { "--headless", "--seconds", "ten" }, "'ten' is not one")]
    [InlineData(new[] { "--headless", "--seconds", "-1" }, "'-1' is not one")]
    [InlineData(new[] { "--headless", "--seconds", "NaN" }, "'NaN' is not one")]
    [InlineData(new[] { "--seconds", "3" }, "only works with --headless")]
    [InlineData(new[] { "--headless", "--headless" }, "given twice")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value")]
    [InlineData(new[] { "headless" }, "Unknown option 'headless'")]
    [InlineData(new[] { "--frames", "5" }, "--frames only works with --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "0" }, "'0' is not one")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "2.5" }, "'2.5' is not one")]
    [InlineData(new[] { "--screenshot", "a.png", "--headless" }, "cannot be used with --headless")]
    [InlineData(new[] { "--size", "1280" }, "'1280' is not one")]
    [InlineData(new[] { "--size", "10x10" }, "'10x10' is not one")]
    [InlineData(new[] { "--size", "-5x700" }, "'-5x700' is not one")]
    [InlineData(new[] { "--switch-server", "ftp://sw.example.com/" }, "'ftp://sw.example.com/' is not one")]
    [InlineData(new[] { "--switch-server", "http://sw.example.com/?a=1" }, "is not one")]
    [InlineData(new[] { "--switch-server", "sw.example.com" }, "'sw.example.com' is not one")]
    [InlineData(new[] { "--offline", "--switch-server", "http://127.0.0.1:8787/" }, "exclude each other")]
    [InlineData(new[] { "--switch-user", "grey" }, "'grey' is neither")]
    [InlineData(new[] { "--offline", "--switch-user", "white" }, "do without")]
    [InlineData(new[] { "--switch-server", "http://127.0.0.1:8787/", "--switch-log", "s.jsonl" }, "--switch-log sets up the stand-in")]
    [InlineData(new[] { "--autoplay", "0" }, "--autoplay needs a level from 1 to")]
    [InlineData(new[] { "--autoplay", "99" }, "'99' is neither")]
    [InlineData(new[] { "--autoplay", "first" }, "'first' is neither")]
    [InlineData(new[] { "--autoplay", "2", "--scene", "Gameplay" }, "leave out --scene")]
    [InlineData(new[] { "--autoplay", "all", "--headless", "--seconds", "5" }, "leave out --seconds")]
    public void Bad_flags_are_refused_with_a_reason(string[] args, string reason)
    {
        // A refusal is reported through Error with Options left null, not thrown. Only a fragment
        // of the text is compared, so the rest of the message may be reworded.
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Autoplay_takes_the_level_as_the_menu_numbers_it_or_all()
    {
        // Read from the game, so the test keeps up when levels are added.
        var count = TarvoloGame.LevelAutoplay.LevelCount();

        // The command line counts levels from 1 and the options from 0: "1" gives index 0, the
        // last level gives count - 1, and "all" gives each index from 0 in order.
        Assert.Equal([0], CommandLine.Parse(["--autoplay", "1"]).Options!.Autoplay);
        Assert.Equal([count - 1], CommandLine.Parse(["--autoplay", count.ToString(System.Globalization.CultureInfo.InvariantCulture), "--headless"]).Options!.Autoplay);
        Assert.Equal(Enumerable.Range(0, count), CommandLine.Parse(["--autoplay=all"]).Options!.Autoplay);
    }
}
