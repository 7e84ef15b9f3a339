using Engine.Core;
using Engine.Physics;

namespace TarvoloGame;

/// <summary>A zone that brings the cat out when anything comes in.</summary>
public sealed class TriggerActionScript : Behaviour, ITriggerHandler
{
    public SceneObject? cat;

    void ITriggerHandler.TriggerEntered(Collider other) => cat?.SetActive(true);
}
