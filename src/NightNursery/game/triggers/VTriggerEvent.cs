using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace TarvoloGame;

/// <summary>A zone that raises its event for anything that walks in, and says in the log whether it was the cat.</summary>
public sealed class VTriggerEvent : Behaviour, ITriggerHandler
{
    public const string CatTag = "Cat";

    public Action? onEnter;

    void ITriggerHandler.TriggerEntered(Collider other)
    {
        Log.Info(other.SceneObject?.Tag == CatTag ? "Cat" : "Trigger");
        onEnter?.Invoke();
    }
}
