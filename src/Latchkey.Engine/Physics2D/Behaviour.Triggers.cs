namespace Latchkey.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Another collider began to overlap one of this object's colliders, one of the two being a trigger.
    /// Raised in the fixed step on every behaviour of the object, enabled or not.
    /// </summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>
    /// The overlap ended: the colliders moved apart, or one was disabled, deactivated or destroyed. A
    /// destroyed object hears nothing; the other side still does.
    /// </summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
}
