/*
 * Listens to the slide module's events and borrows the movement sound's audio source: the start
 * event loops the current set's slide clip, the end event clears and stops it. Without a slide
 * module nothing is subscribed.
 */
namespace Pacora;

/// <summary>Loops the floor's slide sound on the movement sound's source while a slide lasts.</summary>
public abstract class ControllerSlideSoundBase : FPControllerModule
{
    public override void Init(FPController link)
    {
        base.Init(link);
        var slide = link.Modules.Find<ControllerSlide>();
        if (slide is not null)
        {
            slide.OnBeggining += Begin;
            slide.OnEnd += End;
        }
    }

    public void Process()
    {
    }

    private void Begin()
    {
        var sound = Controller.Movement.Sound;
        if (sound?.CurrentSet is not { } set || sound.audio is not { } audio)
        {
            return;
        }

        // The clip is picked once per slide, so reaching another floor midway keeps the first one.
        audio.Clip = set.slide;
        audio.Loop = true;
        audio.Play();
    }

    private void End()
    {
        if (Controller.Movement.Sound?.audio is { } audio)
        {
            audio.Clip = null;
            audio.Stop();
        }
    }
}
