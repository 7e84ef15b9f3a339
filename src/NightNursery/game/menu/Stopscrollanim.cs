/*
 * Enabling the object replays the hint from its first frame and schedules StopAnim, which puts the
 * list back at rest and switches the hint off.
 */
using Engine.Core;

namespace TarvoloGame;

/// <summary>Plays a list's entrance each time the list is shown and stops it 1.5 s later.</summary>
public sealed class Stopscrollanim : Behaviour
{
    public const float StopDelay = 1.5f;

    public ScrollIntro? Anim;

    protected override void OnEnable()
    {
        CancelCall(nameof(StopAnim));
        if (Anim is not null)
        {
            Anim.Rewind();
            Anim.Enabled = true;
        }

        CallLater(nameof(StopAnim), StopDelay);
    }

    protected override void OnDisable()
    {
        // A call left pending could end the entrance of the next showing too early.
        CancelCall(nameof(StopAnim));
        if (Anim is not null)
        {
            Anim.Rewind();
            Anim.Enabled = true;
        }
    }

    public void StopAnim()
    {
        if (Anim is not null)
        {
            Anim.Rewind();
            Anim.Enabled = false;
        }
    }
}
