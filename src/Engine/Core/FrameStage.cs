namespace Engine.Core;

/// <summary>
/// The places in a frame, in the order they run: the one table every subsystem, window device and
/// framework module takes its place from. Every phase of a frame (fixed step, per frame, late, draw,
/// and the component notices) walks the subsystems in this order; those placed before
/// <see cref="Behaviours"/> run ahead of the behaviours' own hooks of that phase, the others after them.
/// The members carry no numbers on purpose: the order is the order written here, so two stages can never
/// share a place, and a runtime takes one subsystem per stage. A new subsystem gets a new line here.
/// </summary>
public enum FrameStage
{
    /// <summary>The window hands the UI the screen's size before anything reads the pointer against it.</summary>
    WindowScreen,

    /// <summary>The desktop host stand-in's answers that fell due go out, before the game's hooks run.</summary>
    HostAnswers,

    /// <summary>The physics step, before the behaviours' step hooks, which then see the state after it.</summary>
    PhysicsStep,

    /// <summary>Pointer, selection and navigation events, before the behaviours' per-frame hooks, so they see this frame's clicks.</summary>
    UIEvents,

    /// <summary>The behaviours' own hooks of each phase; no subsystem takes this place.</summary>
    Behaviours,

    /// <summary>Tweens, after the behaviours' per-frame hooks: a tween made in a hook first moves next frame.</summary>
    Tweens,

    /// <summary>Animators and timeline players, after the tweens, so animation tracks have the last word.</summary>
    Animation,

    /// <summary>The UI layout pass, after the late hooks, so the frame's changes (tweens and animation included) show at once.</summary>
    UILayout,

    /// <summary>The application framework's update; its modules run inside it, in the order of the stages that follow.</summary>
    Framework,

    /// <summary>Asset loads finish first, so the events they raise are delivered in the same update.</summary>
    FrameworkResources,

    FrameworkDownloads,

    FrameworkWebRequests,

    FrameworkScenes,

    FrameworkSound,

    FrameworkEntities,

    FrameworkForms,

    /// <summary>The game's reachability probe, after the web requests whose answers it reads.</summary>
    FrameworkHeartbeat,

    /// <summary>State machines (the procedures among them) run just before the event pool, so what they raise is delivered in the same update.</summary>
    FrameworkStateMachines,

    FrameworkDebugger,

    /// <summary>The event pool delivers last: an event raised anywhere before it arrives this frame, one raised while delivering waits for the next.</summary>
    FrameworkEvents,

    /// <summary>Voices move on by real time after everything that starts, stops or fades them this frame.</summary>
    Audio,

    /// <summary>The window's sound card follows the audio system's voices.</summary>
    AudioDevice,

    /// <summary>The cameras, renderers and lights the draw stage reads; they sign in and out as components, so this stage has no frame work.</summary>
    RenderingData,

    /// <summary>The window draws the frame after every other stage.</summary>
    Drawing,
}
