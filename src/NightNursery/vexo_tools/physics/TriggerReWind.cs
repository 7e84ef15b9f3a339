using Engine.Core;
using Engine.Physics;

namespace Vexo.Tools;

/// <summary>Re-publishes this object's trigger callbacks, so other objects can react to its overlaps.</summary>
public class TriggerReWind : Behaviour, ITriggerHandler
{
    public event Action<Collider>? TriggerEnter;

    public event Action<Collider>? TriggerExit;

    public event Action<Collider>? TriggerStay;

    void ITriggerHandler.TriggerEntered(Collider other) => TriggerEnter?.Invoke(other);

    void ITriggerHandler.TriggerExited(Collider other) => TriggerExit?.Invoke(other);

    void ITriggerHandler.TriggerStaying(Collider other) => TriggerStay?.Invoke(other);
}
