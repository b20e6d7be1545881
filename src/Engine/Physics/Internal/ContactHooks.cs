/*
 * Passes one recorded contact on to the components of one object: the IsTrigger and Begin flags
 * pick one of four hook interfaces, and components that implement the chosen one are called in
 * list order.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Physics.Internal;

/// <summary>Calls the contact hooks of every living component of one object.</summary>
internal static class ContactHooks
{
    public static void Deliver(GameObject target, Collider2D other, Collision2D collision, in ContactEvent e)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Tested inside the loop, not once before it, because a hook called earlier in this
            // same pass may have ended this component's life.
            if (!component.IsAlive)
            {
                continue;
            }
            // Trigger hooks receive only the other collider, so for a trigger event the collision
            // argument goes unread and may still hold an earlier report.
            if (e.IsTrigger)
            {
                if (e.Begin && component is ITriggerEnter2D enter)
                {
                    enter.OnTriggerEnter2D(other);
                }
                else if (!e.Begin && component is ITriggerExit2D exit)
                {
                    exit.OnTriggerExit2D(other);
                }
            }
            else if (e.Begin && component is ICollisionEnter2D enter)
            {
                enter.OnCollisionEnter2D(collision);
            }
            else if (!e.Begin && component is ICollisionExit2D exit)
            {
                exit.OnCollisionExit2D(collision);
            }
        }
    }
}
