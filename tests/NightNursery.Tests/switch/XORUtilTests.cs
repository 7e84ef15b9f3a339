/*
 * Checks the XOR text codec by known values under a two-unit key, by round trips of random texts
 * with no key passed, and by the shape of the built-in key.
 */
using TarvoloGame;

namespace NightNursery.Tests.Switch;

public class XORUtilTests
{
    [Fact]
    public void Each_code_unit_is_xored_with_the_key_repeating()
    {
        var keys = new CodecKeys(CodecKeys.DefaultShiftKey, "k星");

        // Zero code units show the key itself, repeating from its start.
        Assert.Equal("k星k星k", XORUtil.Encrypt(new string('\0', 5), keys));
        Assert.Equal(new string((char)('A' ^ 'k'), 1) + (char)('B' ^ '星'), XORUtil.Encrypt("AB", keys));
    }

    [Fact]
    public void Random_texts_come_back_unchanged_and_are_changed_in_between()
    {
        // The fixed seed gives the same 500 texts in each run, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var text = RandomTexts.Next(random, 40);
            var scrambled = XORUtil.Encrypt(text);

            Assert.Equal(text.Length, scrambled.Length);
            // An empty text would fail here, since it has nothing to change, so the generator must
            // give at least one character.
            Assert.NotEqual(text, scrambled);
            Assert.Equal(text, XORUtil.Decrypt(scrambled));
        }
    }

    [Fact]
    public void The_built_in_key_is_thirteen_latin_letters_and_two_ideographs()
    {
        var key = CodecKeys.Default.XorKey;

        Assert.Equal(15, key.Length);
        Assert.Matches("^[A-Za-z]{13}\\p{IsCJKUnifiedIdeographs}{2}$", key);
    }
}
