using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>A small animated object: an angle, an alpha and an active flag, and a record of the clip events it got.</summary>
internal sealed class AnimatedThing
{
    public AnimatedThing()
    {
        Bindings = new AnimationBindings()
            .Bind("angle", v => Angle = v)
            .Bind("alpha", v => Alpha = v)
            .BindFlag("active", v => Active = v);
    }

    public AnimationBindings Bindings { get; }

    public float Angle { get; private set; }

    public float Alpha { get; private set; }

    public bool Active { get; private set; } = true;

    public List<string> Events { get; } = [];

    public void Receive(ClipEvent clipEvent) => Events.Add(clipEvent.Method + ":" + clipEvent.Argument);
}
