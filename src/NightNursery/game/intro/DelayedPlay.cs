using Engine.Audio;
using Engine.Core;

namespace TarvoloGame;

/// <summary>Starts the object's sound a set time into the scene.</summary>
public sealed class DelayedPlay : Behaviour
{
    public float Seconds;

    protected override void OnStart() => CallLater(nameof(Play), Seconds);

    public void Play() => SceneObject.GetComponent<AudioSource>()?.Play();
}
