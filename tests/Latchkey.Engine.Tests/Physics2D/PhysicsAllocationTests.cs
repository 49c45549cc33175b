/*
 * Runs a hundred boxes and polygons, some of them moving, and requires that fixed steps allocate
 * no managed memory while trigger contacts begin and end. Mover shifts objects each frame and
 * Counter records the events without allocating.
 */
using System.Numerics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Physics;

public sealed class PhysicsAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_hundred_colliders_with_contacts_coming_and_going_allocate_nothing_per_fixed_step()
    {
        var journal = new List<string>(0);
        for (int i = 0; i < 100; i++)
        {
            var obj = new SceneObject("c" + i);
            obj.Transform.Position = new Vector3(i * 0.7f - 35f, (i % 5) * 0.4f, 0);
            // Even indices get boxes, every second one a trigger, and odd ones get notched
            // polygons, so box and concave shape tests both run.
            if (i % 2 == 0)
            {
                var box = obj.AddComponent<BoxCollider2D>();
                box.IsTrigger = i % 4 == 0;
            }
            else
            {
                var poly = obj.AddComponent<PolygonCollider2D>();
                poly.Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0.5f, 0.4f), new Vector2(0, 1) };
            }
            if (i % 3 == 0)
            {
                // Even movers go right and odd ones left, so they pass through each other and
                // their neighbours.
                obj.AddComponent<Mover>().Speed = i % 2 == 0 ? 2f : -2f;
            }
            obj.AddComponent<Counter>();
        }

        // Warm-up steps take the one-time allocations, so that only steady running is measured.
        _host.Steps(60, 0.02f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Steps(300, 0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without any events, a zero allocation count would prove nothing.
        Assert.True(Counter.Events > 0, "the movers should make and break contacts");
        Assert.Equal(0, allocated);
    }

    private sealed class Counter : Behaviour
    {
        public static int Events;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Events++;

        protected internal override void OnTriggerExit2D(Collider2D other) => Events++;
    }
}
