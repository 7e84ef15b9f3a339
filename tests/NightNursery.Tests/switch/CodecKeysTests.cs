/*
 * Checks how CodecKeys.Load settles the shift and XOR keys: built-in defaults first, then a JSON
 * file, then environment values, each layer overriding only the keys it supplies. Load takes the
 * environment as a lookup function, so the tests pass a dictionary or a lambda and leave real
 * variables alone. Unusable values are logged as errors and the value from the layer below stays.
 */
using Engine.Diagnostics;
using TarvoloGame;

namespace NightNursery.Tests.Switch;

public sealed class CodecKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own empty folder,
    /// which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("codec-keys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Without_settings_the_built_in_keys_apply()
    {
        using var log = Log.Capture();

        // The path points to a file that was not written: its absence beside the binaries is
        // normal and logs nothing.
        var keys = CodecKeys.Load(_ => null, Path.Combine(_folder, CodecKeys.FileName));

        Assert.Equal(CodecKeys.Default, keys);
        Assert.Equal((23, "QmTvRkLpWzHsD星辰"), (keys.ShiftKey, keys.XorKey));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void The_file_beside_the_binaries_overrides_defaults_and_the_environment_overrides_the_file()
    {
        var file = Write(CodecKeys.FileName, """{"ShiftKey": 41, "XorKey": "abcdefghijklm天地"}""");

        Assert.Equal(new CodecKeys(41, "abcdefghijklm天地"), CodecKeys.Load(_ => null, file));
        var environment = new Dictionary<string, string> { [CodecKeys.ShiftKeyVariable] = "9" };
        // Only the shift is in the environment, so 9 replaces the file's 41 while the XOR key
        // still comes from the file.
        Assert.Equal(new CodecKeys(9, "abcdefghijklm天地"), CodecKeys.Load(environment.GetValueOrDefault, file));
    }

    [Fact]
    public void A_file_named_in_the_environment_replaces_the_one_beside_the_binaries()
    {
        var beside = Write(CodecKeys.FileName, """{"ShiftKey": 41}""");
        var named = Write("shared.json", """{"XorKey": "shared"}""");
        var environment = new Dictionary<string, string> { [CodecKeys.FileVariable] = named };

        // The shift falls back to the default, not to 41, which shows that the named file replaces
        // the other one instead of being layered over it.
        Assert.Equal(new CodecKeys(CodecKeys.DefaultShiftKey, "shared"), CodecKeys.Load(environment.GetValueOrDefault, beside));
    }

    /// <summary>
    /// Each content holds one defect, so exactly one error is expected. The shift must be a whole
    /// number from 1 to 63 and the XOR key a non-empty string.
    /// </summary>
    [Theory]
    [InlineData("{\"ShiftKey\": 64}", "ShiftKey")]
    [InlineData("{\"ShiftKey\": 0}", "ShiftKey")]
    [InlineData("{\"ShiftKey\": 2.5}", "ShiftKey")]
    [InlineData("{\"ShiftKey\": \"x\"}", "ShiftKey")]
    [InlineData("{\"XorKey\": \"\"}", "XorKey")]
    [InlineData("{\"XorKey\": 12}", "XorKey")]
    [InlineData("[41]", "not a JSON object")]
    [InlineData("{\"ShiftKey\": 41", "cannot read")]
    public void An_unusable_file_value_is_logged_and_the_previous_value_kept(string content, string reported)
    {
        var file = Write(CodecKeys.FileName, content);
        using var log = Log.Capture();

        Assert.Equal(CodecKeys.Default, CodecKeys.Load(_ => null, file));
        Assert.Contains(reported, Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void Unusable_environment_values_and_a_missing_named_file_are_logged_and_skipped()
    {
        var file = Write(CodecKeys.FileName, """{"ShiftKey": 41, "XorKey": "fromfile"}""");
        var environment = new Dictionary<string, string>
        {
            [CodecKeys.ShiftKeyVariable] = "-1",
            [CodecKeys.XorKeyVariable] = string.Empty,
        };
        using var log = Log.Capture();

        Assert.Equal(new CodecKeys(41, "fromfile"), CodecKeys.Load(environment.GetValueOrDefault, file));
        environment[CodecKeys.FileVariable] = Path.Combine(_folder, "missing.json");
        // A missing named file does not fall back to the one beside the binaries, so 41 and
        // "fromfile" are gone.
        Assert.Equal(CodecKeys.Default, CodecKeys.Load(environment.GetValueOrDefault, file));
        // The first load logs two errors, for the shift and the XOR key; the second logs those two
        // again plus the missing file, making five.
        Assert.Equal(5, log.Messages(LogLevel.Error).Count());
    }

    [Theory]
    [InlineData(0, "k")]
    [InlineData(64, "k")]
    [InlineData(1, "")]
    public void Keys_that_would_not_scramble_cannot_be_made(int shift, string xorKey)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException. In an alphabet of
        // 64 symbols, shifts of 0 and 64 would both leave the text as it was.
        Assert.ThrowsAny<ArgumentException>(() => new CodecKeys(shift, xorKey));
    }

    private string Write(string name, string content)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, content);
        return path;
    }
}
