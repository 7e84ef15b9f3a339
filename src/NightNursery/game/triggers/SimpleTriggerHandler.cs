using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace TarvoloGame;

/// <summary>
/// A zone (or, with <see cref="isCollider"/>, a solid thing) of the level that raises its events when
/// something tagged <see cref="ColliderTag"/> comes in and goes out again.
/// </summary>
public sealed class SimpleTriggerHandler : Behaviour, ITriggerHandler, IContactHandler
{
    public const string PlayerTag = "Player";

    public string ColliderTag = PlayerTag;

    /// <summary>Listen to solid contacts instead of trigger overlaps.</summary>
    public bool isCollider;

    public Action? OnEnter;
    public Action? OnExit;

    public void DebuggerString(string text) => Log.Info(text);

    void ITriggerHandler.TriggerEntered(Collider other)
    {
        if (!isCollider && Counts(other))
        {
            OnEnter?.Invoke();
        }
    }

    void ITriggerHandler.TriggerExited(Collider other)
    {
        if (!isCollider && Counts(other))
        {
            OnExit?.Invoke();
        }
    }

    void IContactHandler.ContactBegan(ContactReport contact)
    {
        if (isCollider && Counts(contact.Second))
        {
            OnEnter?.Invoke();
        }
    }

    void IContactHandler.ContactEnded(ContactReport contact)
    {
        if (isCollider && Counts(contact.Second))
        {
            OnExit?.Invoke();
        }
    }

    private bool Counts(Collider other) => other.SceneObject?.Tag == ColliderTag;
}
