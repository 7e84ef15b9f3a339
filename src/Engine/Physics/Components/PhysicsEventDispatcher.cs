/*
 * Delivers the trigger and contact reports that the physics world queues during a step. Queue only
 * stores them; Dispatch, called once the bodies have written their transforms, goes through the
 * triggers first and then the contacts, raising each report once per side. For each side,
 * ReceiversOf finds the scene objects to tell, and the matching handlers on them are called by
 * phase. The handler and receiver lists are scratch buffers shared by these calls and refilled
 * each time, so their contents hold only until the next refill.
 */
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Holds the reports of a physics step until the transforms have caught up with the bodies, then hands
/// each to the handlers on both sides: on the collider's object and on its body's object.
/// </summary>
internal sealed class PhysicsEventDispatcher(EngineRuntime runtime)
{
    private readonly List<TriggerReport> _triggers = [];
    private readonly List<ContactReport> _contacts = [];
    private readonly List<ITriggerHandler> _triggerHandlers = [];
    private readonly List<IContactHandler> _contactHandlers = [];
    private readonly List<SceneObject> _receivers = [];

    public void Queue(TriggerReport report) => _triggers.Add(report);

    public void Queue(ContactReport report) => _contacts.Add(report);

    public void Dispatch()
    {
        try
        {
            foreach (var report in _triggers)
            {
                RaiseTrigger(report.Trigger, report.Other, report.Phase);
                RaiseTrigger(report.Other, report.Trigger, report.Phase);
            }

            foreach (var report in _contacts)
            {
                RaiseContact(report);
                // Swaps the sides so that each receiver finds its own collider in First: a normal
                // of (0, 1, 0) reaches the other side as (0, -1, 0).
                RaiseContact(report.Mirrored());
            }
        }
        finally
        {
            // Clearing in the finally keeps an exception that escapes the loops from leaving old
            // reports to be delivered again after the next step.
            _triggers.Clear();
            _contacts.Clear();
        }
    }

    private void RaiseTrigger(Collider self, Collider other, ContactPhase phase)
    {
        foreach (var receiver in ReceiversOf(self))
        {
            _triggerHandlers.Clear();
            receiver.GetComponents(_triggerHandlers);
            foreach (var handler in _triggerHandlers)
            {
                // Checked right before each call, because an earlier handler may have ended this
                // one's life after the list was filled.
                if (handler is not Component { IsLive: true } component)
                {
                    continue;
                }

                try
                {
                    switch (phase)
                    {
                        case ContactPhase.Began: handler.TriggerEntered(other); break;
                        case ContactPhase.Staying: handler.TriggerStaying(other); break;
                        default: handler.TriggerExited(other); break;
                    }
                }
                catch (Exception e)
                {
                    // Catching per handler lets the remaining ones still run. The label uses the
                    // phase name, so a failure in TriggerEntered is reported as "TriggerBegan".
                    runtime.ReportFailure(e, component, "Trigger" + phase);
                }
            }
        }
    }

    private void RaiseContact(ContactReport contact)
    {
        foreach (var receiver in ReceiversOf(contact.First))
        {
            _contactHandlers.Clear();
            receiver.GetComponents(_contactHandlers);
            foreach (var handler in _contactHandlers)
            {
                if (handler is not Component { IsLive: true } component)
                {
                    continue;
                }

                try
                {
                    switch (contact.Phase)
                    {
                        case ContactPhase.Began: handler.ContactBegan(contact); break;
                        case ContactPhase.Staying: handler.ContactStaying(contact); break;
                        default: handler.ContactEnded(contact); break;
                    }
                }
                catch (Exception e)
                {
                    runtime.ReportFailure(e, component, "Contact" + contact.Phase);
                }
            }
        }
    }

    /// <summary>The collider's own object and, when it differs, its body's object; gone objects hear nothing.</summary>
    private List<SceneObject> ReceiversOf(Collider collider)
    {
        _receivers.Clear();
        if (collider.SceneObject is { IsDestroyed: false } own)
        {
            _receivers.Add(own);
        }

        // A collider on the same object as its body would otherwise be listed twice and its
        // handlers called twice.
        if (collider.BodyComponent is { IsDestroyed: false } body && body.SceneObject is { IsDestroyed: false } bodyObject
            && !_receivers.Contains(bodyObject))
        {
            _receivers.Add(bodyObject);
        }

        return _receivers;
    }
}
