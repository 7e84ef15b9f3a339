using DesktopHost.SwitchServer;
using TarvoloGame;

namespace NightNursery.Tests.Switch;

/// <summary>The stand-in scrambles with its own encoder; the game must read every text it writes.</summary>
public sealed class ScrambleWireFormatTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(CodecKeys.DefaultShiftKey)]
    [InlineData(63)]
    public void What_the_server_scrambles_the_game_unscrambles(int shift)
    {
        var keys = new CodecKeys(shift, CodecKeys.DefaultXorKey);
        // Byte lengths cover each padding case: "abc" needs none, "ab" one, the 16-byte message
        // two.
        foreach (var text in new[] { "{}", "{\"msg\":\"成功\"}", "ab", "abc", "a/b+c?~" + new string('é', 37) })
        {
            var scrambled = ShiftScrambler.Scramble(text, shift);

            Assert.Equal(Base64ShiftUtil.Encrypt(text, keys), scrambled);
            Assert.Equal(text, Base64ShiftUtil.Decrypt(scrambled, keys));
        }
    }
}
