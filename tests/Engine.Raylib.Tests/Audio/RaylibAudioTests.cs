/*
 * Checks what RaylibAudio.OpenDevice hands back on whichever machine runs the test, so both
 * outcomes have to pass. The type of the device picks the branch, and the log captured before the
 * call shows whether the fallback was announced.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Raylib.Audio;
using Engine.Raylib.Tests.Windowing;

namespace Engine.Raylib.Tests.Audio;

[Collection(WindowCollection.Name)]
public class RaylibAudioTests
{
    [Fact]
    public void Without_a_sound_card_the_game_gets_the_silent_device_and_one_line_saying_so()
    {
        using var log = Log.Capture();

        var device = RaylibAudio.OpenDevice();

        if (device is RaylibAudioDevice card)
        {
            // This machine has a sound card: the real device must be usable and say nothing.
            Assert.True(card.IsAvailable);
            Assert.Empty(log.Entries);
            // Availability is read again after disposal, so a disposed card has to report itself
            // unavailable.
            card.Dispose();
            Assert.False(card.IsAvailable);
        }
        else
        {
            Assert.IsType<SilentAudioDevice>(device);
            Assert.False(device.IsAvailable);
            // Single fails on zero entries as well as on two.
            var line = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains("silent audio device", line.Message, StringComparison.Ordinal);
        }
    }
}
