/*
 * Records physics callbacks as text so that tests can compare whole sequences of events. Trigger
 * callbacks go through Write and contact callbacks through Touch, and both append to Lines in
 * order of arrival.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics.Components;

/// <summary>A behaviour that writes down every trigger and contact callback it gets, as "kind other-object".</summary>
public sealed class PhysicsEventLog : Behaviour, ITriggerHandler, IContactHandler
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Grows together with the contact lines, ended contacts included.
    /// </summary>
    public List<ContactReport> Contacts { get; } = [];

    /// <summary>
    /// Affects trigger callbacks only; Touch does not look at it.
    /// </summary>
    public bool Throws { get; set; }

    public void TriggerEntered(Collider other) => Write("enter", other);

    public void TriggerStaying(Collider other) => Write("stay", other);

    public void TriggerExited(Collider other) => Write("exit", other);

    public void ContactBegan(ContactReport contact) => Touch("began", contact);

    public void ContactStaying(ContactReport contact) => Touch("staying", contact);

    public void ContactEnded(ContactReport contact) => Touch("ended", contact);

    /// <summary>The lines without the repeated stays, which depend on how many steps ran.</summary>
    public List<string> Changes() => Lines.Where(l => !l.StartsWith("stay", StringComparison.Ordinal) && !l.StartsWith("staying", StringComparison.Ordinal)).ToList();

    private void Write(string kind, Collider other)
    {
        // Added before the throw, so a failing handler still shows that it was called. Without a
        // scene object the name stays empty.
        Lines.Add($"{kind} {other.SceneObject?.Name}");
        if (Throws)
        {
            throw new InvalidOperationException("handler failed on purpose");
        }
    }

    private void Touch(string kind, ContactReport contact)
    {
        Contacts.Add(contact);
        Lines.Add($"{kind} {contact.Second.SceneObject?.Name}");
    }
}
