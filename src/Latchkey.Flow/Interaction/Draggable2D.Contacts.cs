/*
 * Passes the engine's 2D trigger callbacks to the contact methods, which ignore them unless
 * dragging.
 */
using Latchkey.Engine;

namespace Latchkey.Flow.Interaction;

public partial class Draggable2D
{
    protected override void OnTriggerEnter2D(Collider2D other) => OnColliderEnter(other);

    protected override void OnTriggerExit2D(Collider2D other) => OnColliderExit(other);
}
