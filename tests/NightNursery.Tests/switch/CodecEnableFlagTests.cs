/*
 * Turns both codecs off through their static flags and checks that they hand text back untouched,
 * then that they scramble again once restored. The flags are shared by the whole process, hence
 * the non-parallel collection.
 */
using TarvoloGame;

namespace NightNursery.Tests.Switch;

[Collection(CodecFlagsCollection.Name)]
public class CodecEnableFlagTests
{
    [Fact]
    public void Switched_off_codecs_return_their_input_unchanged()
    {
        const string text = "成功 {\"code\":1}";
        try
        {
            Base64ShiftUtil.s_Enable = false;
            XORUtil.enable = false;

            Assert.Equal(text, Base64ShiftUtil.Encrypt(text));
            Assert.Equal(text, Base64ShiftUtil.Decrypt(text));
            Assert.Equal(text, XORUtil.Encrypt(text));
            Assert.Equal(text, XORUtil.Decrypt(text));
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would run with the codecs off.
            Base64ShiftUtil.s_Enable = true;
            XORUtil.enable = true;
        }

        Assert.NotEqual(text, Base64ShiftUtil.Encrypt(text));
        Assert.NotEqual(text, XORUtil.Encrypt(text));
    }
}
