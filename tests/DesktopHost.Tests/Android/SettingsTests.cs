/*
 * Checks the two ways host settings are made: HostSettingsFile.Load reads a JSON file, and
 * HostCommandLine.Apply turns one flag and its value into changed settings. The file tests go
 * through Write, which puts the text in a temporary file and returns its path for Load. Bad input
 * must raise an exception that names the member or flag at fault.
 */
using DesktopHost.Android;

namespace DesktopHost.Tests.Android;

public sealed class SettingsTests
{
    [Fact]
    public void Host_json_members_are_read_by_name_in_any_case_and_absent_ones_keep_their_defaults()
    {
        // The text mixes letter case in its member names and holds a comment and a trailing comma,
        // so a strict JSON reader would reject it.
        var path = Write("""
            {
              // the start-up branches a tester wants to see
              "usesVpn": true,
              "MissingMethods": ["checkIvn", "login"],
              "delays": { "OnLogin": 1.5 },
              "gameVersion": "2.0.0",
            }
            """);

        var settings = HostSettingsFile.Load(path);

        Assert.True(settings.UsesVpn);
        Assert.Equal(["checkIvn", "login"], settings.MissingMethods);
        Assert.Equal(1.5, settings.DelayOf("OnLogin"));
        // OnCheckVpnFinish has no entry under delays, so DelayOf falls back to the general delay,
        // 0.3 by default.
        Assert.Equal(0.3, settings.DelayOf("OnCheckVpnFinish"));
        Assert.Equal("2.0.0", settings.GameVersion);
        Assert.True(settings.LoginSucceeds);
        Assert.Equal("Framework", settings.ReceiverObject);
    }

    /// <summary>
    /// The rows are a misspelt member, a negative number, a delay that is too large, a wrong type,
    /// cut-off JSON and an empty name. A nested member is named with its path, as in
    /// delays.OnLogin; the cut-off text has no complete member to blame, so its row looks for
    /// "host".
    /// </summary>
    [Theory]
    [InlineData("""{"usesVpm": true}""", "usesVpm")]
    [InlineData("""{"rewardSeconds": -1}""", "rewardSeconds")]
    [InlineData("""{"delays": {"OnLogin": 99999}}""", "delays.OnLogin")]
    [InlineData("""{"loginSucceeds": "yes"}""", "loginSucceeds")]
    [InlineData("""{"usesVpn": tru""", "host")]
    [InlineData("""{"receiverObject": ""}""", "receiverObject")]
    public void A_host_json_that_cannot_be_used_is_refused_as_a_whole_with_its_place(string json, string named)
    {
        var path = Write(json);

        var error = Assert.Throws<InvalidDataException>(() => HostSettingsFile.Load(path));

        Assert.Contains(named, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Without_a_host_json_the_defaults_apply()
    {
        // The new GUID names a folder that does not exist, so Load has to treat a missing file as
        // no settings rather than as an error.
        Assert.Equal(new HostSettings().RewardSeconds, HostSettingsFile.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "host.json")).RewardSeconds);
    }

    [Theory]
    [InlineData("--host-missing", "checkIvn, login", "checkIvn,login")]
    [InlineData("--host-delay", "1.25", "delay 1.25")]
    [InlineData("--host-no-self-quit", null, "no self quit")]
    [InlineData("--host-game-id", "g-2", "id g-2")]
    public void Command_line_flags_change_the_settings(string flag, string? value, string expected)
    {
        // The list value has a space after its comma, which must be trimmed: "checkIvn, login"
        // becomes two clean names. The switch then reduces the one changed setting to a string, so
        // that the rows can share an assertion.
        var s = HostCommandLine.Apply(new HostSettings(), flag, value);

        var actual = flag switch
        {
            "--host-missing" => string.Join(",", s.MissingMethods),
            "--host-delay" => $"delay {s.AnswerDelay}",
            "--host-no-self-quit" => s.AllowSelfQuit ? "self quit" : "no self quit",
            _ => $"id {s.GameId}",
        };
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("--host-delay", "soon")]
    [InlineData("--host-reward-seconds", "-3")]
    public void A_flag_with_a_bad_value_says_what_it_needs(string flag, string value)
    {
        var error = Assert.Throws<FormatException>(() => HostCommandLine.Apply(new HostSettings(), flag, value));

        Assert.Contains(flag, error.Message);
    }

    private static string Write(string json)
    {
        // The GUID keeps tests that run at the same time from overwriting each other's file.
        var path = Path.Combine(Path.GetTempPath(), "nn-host-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        return path;
    }
}
