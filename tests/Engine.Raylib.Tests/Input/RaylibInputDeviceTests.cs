/*
 * Drives the input device against a real window, checking raylib's own cursor state and the
 * snapshot that Poll fills. The cursor is moved first, so that locking it has a jump to hide.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Input;
using Engine.Raylib.Tests.Windowing;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Input;

[Collection(WindowCollection.Name)]
public class RaylibInputDeviceTests
{
    [WindowFact]
    public void Locking_the_cursor_hides_it_and_swallows_the_jump_and_freeing_it_shows_it_again()
    {
        using var window = TestWindow.Open();
        var device = new RaylibInputDevice();
        var snapshot = new InputSnapshot();
        SetMousePosition(100, 80);
        // Polling here lets the window take in the new position before the lock.
        PollInputEvents();

        device.ApplyCursor(CursorLockMode.Locked, visible: false);
        PollInputEvents();
        device.Poll(snapshot);

        Assert.True(IsCursorHidden());
        Assert.Equal(Vector2.Zero, snapshot.MouseDelta);
        Assert.False(snapshot.AnyHeld());
        Assert.Equal(string.Empty, device.TypedText);
        device.ApplyCursor(CursorLockMode.None, visible: true);
        Assert.False(IsCursorHidden());
        // An unlocked cursor can still be hidden, so visibility is tested apart from the lock
        // mode.
        device.ApplyCursor(CursorLockMode.None, visible: false);
        Assert.True(IsCursorHidden());
    }
}
