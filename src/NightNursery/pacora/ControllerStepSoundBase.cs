namespace Pacora;

/// <summary>Plays a footstep from the current sound set at every completed step, over whatever else the source is playing.</summary>
public abstract class ControllerStepSoundBase : FPControllerModule
{
    public bool apply = true;

    public override void Init(FPController link)
    {
        base.Init(link);
        if (link.Movement.Step is { } step)
        {
            step.OnComplete += Play;
        }
    }

    public void Play()
    {
        var sound = Controller.Movement.Sound;
        if (!apply || sound?.CurrentSet is not { } set || sound.audio is not { } audio)
        {
            return;
        }

        if (set.Get(Controller.Movement.State) is { } clips)
        {
            audio.PlayOnce(clips.RandomClip);
        }
    }
}
