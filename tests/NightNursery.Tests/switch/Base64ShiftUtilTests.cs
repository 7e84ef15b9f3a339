/*
 * Exercises Base64ShiftUtil by scrambling text with a CodecKeys shift and reading it back with the
 * same keys. Fixed vectors pin the exact output, and seeded random texts cover the round trip over
 * mixed characters. The remaining tests pin the failure rule: input that cannot be converted comes
 * back unchanged with one error logged, while null and empty input come back with no log.
 */
using Engine.Diagnostics;
using TarvoloGame;

namespace NightNursery.Tests.Switch;

public class Base64ShiftUtilTests
{
    /// <summary>
    /// Standard Base64 of "Man" is "TWFu"; one place on gives "UXGv", and 63 places on equals one
    /// place back, "SVEt". "???" is "Pz8/", whose last symbol wraps round to "A" at shift 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Man", "UXGv")]
    [InlineData(63, "Man", "SVEt")]
    [InlineData(1, "a", "ZR==")]
    [InlineData(1, "???", "Q09A")]
    [InlineData(26, "Ma", "twe=")]
    public void Scrambling_rotates_the_alphabet_of_standard_base64_and_keeps_padding(int shift, string text, string scrambled)
    {
        var keys = new CodecKeys(shift, CodecKeys.DefaultXorKey);

        Assert.Equal(scrambled, Base64ShiftUtil.Encrypt(text, keys));
        Assert.Equal(text, Base64ShiftUtil.Decrypt(scrambled, keys));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(CodecKeys.DefaultShiftKey)]
    [InlineData(32)]
    [InlineData(63)]
    public void Random_texts_with_chinese_and_emoji_come_back_unchanged(int shift)
    {
        var keys = new CodecKeys(shift, CodecKeys.DefaultXorKey);
        // Seeding with the shift makes a failing text reproducible on the next run.
        var random = new Random(shift);
        using var log = Log.Capture();

        for (var i = 0; i < 500; i++)
        {
            var text = RandomTexts.Next(random, 40);
            var scrambled = Base64ShiftUtil.Encrypt(text, keys);

            // Scrambled text must stay within the Base64 alphabet, with "=" only at the end.
            Assert.Matches("^[A-Za-z0-9+/]*=*$", scrambled);
            Assert.Equal(text, Base64ShiftUtil.Decrypt(scrambled, keys));
        }

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Plain_json_is_logged_as_not_base64_and_passed_through()
    {
        const string json = """{"code":20000,"msg":"成功"}""";
        using var log = Log.Capture();

        // Braces and quotes lie outside the alphabet, so decoding stops at the Base64 stage and
        // logs its own message prefix.
        Assert.Equal(json, Base64ShiftUtil.Decrypt(json));

        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Decrypt Base64 error: ", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Base64_that_does_not_hold_utf8_is_logged_and_passed_through()
    {
        // Unrotated by one this is "////", the bytes FF FF FF, which no UTF-8 text contains.
        using var log = Log.Capture();

        Assert.Equal("AAAA", Base64ShiftUtil.Decrypt("AAAA", new CodecKeys(1, CodecKeys.DefaultXorKey)));

        Assert.StartsWith("Decrypt error: ", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_lone_surrogate_is_refused_rather_than_scrambled_into_a_replacement_character()
    {
        const string broken = "ab\uD83Dcd";
        using var log = Log.Capture();

        Assert.Equal(broken, Base64ShiftUtil.Encrypt(broken));

        Assert.StartsWith("Encrypt error: ", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void Empty_and_absent_texts_are_returned_without_a_log()
    {
        using var log = Log.Capture();

        Assert.Equal(string.Empty, Base64ShiftUtil.Encrypt(string.Empty));
        Assert.Equal(string.Empty, Base64ShiftUtil.Decrypt(string.Empty));
        Assert.Null(Base64ShiftUtil.Encrypt(null));
        Assert.Null(Base64ShiftUtil.Decrypt(null));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_different_shift_does_not_read_the_text()
    {
        const string text = """{"code":20000}""";
        var scrambled = Base64ShiftUtil.Encrypt(text, new CodecKeys(5, CodecKeys.DefaultXorKey));
        using var log = Log.Capture();

        // Decoding one place off may give other text or fail and return the scrambled input; both
        // differ from the original, so only inequality is asserted.
        Assert.NotEqual(text, Base64ShiftUtil.Decrypt(scrambled, new CodecKeys(6, CodecKeys.DefaultXorKey)));
    }
}
