/*
 * Buffers contact notifications and hands them to the components concerned. Queue appends to one
 * list; DeliverEvents moves that batch to a second list and sends each entry to both colliders, as
 * a trigger or a collision. Each send reaches the collider's own object first, then the object of
 * its attached rigid body if that is a different one.
 */
using System.Numerics;

namespace NeonMoto.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<ContactEvent> _events = new(64);
    private readonly List<ContactEvent> _delivering = new(64);

    private readonly record struct ContactEvent(Collider2D A, Collider2D B, bool Enter, bool Trigger, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);

    private void Queue(in ContactEvent e) => _events.Add(e);

    /// <summary>Contact notifications waiting for the end of the next step.</summary>
    public int PendingEvents => _events.Count;

    /// <summary>
    /// Hands out the step's notifications in the order the contacts began or ended. For each, the first
    /// collider's side hears first, then the second's. Handlers may start new contacts or remove things;
    /// anything they cause is queued for the next step's delivery.
    /// </summary>
    private void DeliverEvents()
    {
        if (_events.Count == 0) return;
        // Queue may append to _events while handlers run, so the loop reads a separate list that
        // it does not touch.
        _delivering.AddRange(_events);
        _events.Clear();
        for (int i = 0; i < _delivering.Count; i++)
        {
            var e = _delivering[i];
            if (e.Trigger)
            {
                SendTrigger(e.A, e.B, e.Enter);
                SendTrigger(e.B, e.A, e.Enter);
            }
            else
            {
                SendCollision(new Collision2D(e.A, e.B, e.Point, e.Normal, e.RelativeVelocity), e.Enter);
                // The second side sees the contact mirrored: a normal of (0, 1) for A arrives as
                // (0, -1) for B.
                SendCollision(new Collision2D(e.B, e.A, e.Point, -e.Normal, -e.RelativeVelocity), e.Enter);
            }
        }
        _delivering.Clear();
    }

    private static void SendTrigger(Collider2D self, Collider2D other, bool enter)
    {
        // Tested at delivery, not when queued, because an earlier handler in the batch may have
        // removed the receiver.
        if (!self.Live) return;
        SendTriggerTo(self.GameObject, other, enter);
        var rb = self.AttachedRigidbody;
        // When the body sits on the collider's own object, the call above has already served it;
        // the comparison prevents a second callback.
        if (rb != null && rb.Live && rb.GameObject != self.GameObject) SendTriggerTo(rb.GameObject, other, enter);
    }

    private static void SendTriggerTo(GameObject obj, Collider2D other, bool enter)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerHandler2D h || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (enter) h.OnTriggerEnter2D(other);
                else h.OnTriggerExit2D(other);
            }
            catch (Exception ex) { Log.Error($"{comps[i].GetType().Name} on '{obj.Name}' failed in a trigger callback: {ex}"); }
        }
    }

    private static void SendCollision(in Collision2D c, bool enter)
    {
        var self = c.Collider;
        if (!self.Live) return;
        SendCollisionTo(self.GameObject, c, enter);
        var rb = self.AttachedRigidbody;
        if (rb != null && rb.Live && rb.GameObject != self.GameObject) SendCollisionTo(rb.GameObject, c, enter);
    }

    private static void SendCollisionTo(GameObject obj, in Collision2D c, bool enter)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ICollisionHandler2D h || !comps[i].IsActiveAndEnabled) continue;
            // The try wraps a single component, so a handler that throws is logged and the
            // remaining ones still get the event.
            try
            {
                if (enter) h.OnCollisionEnter2D(c);
                else h.OnCollisionExit2D(c);
            }
            catch (Exception ex) { Log.Error($"{comps[i].GetType().Name} on '{obj.Name}' failed in a collision callback: {ex}"); }
        }
    }
}
