/*
 * Checks both singleton bases through two small nested types: the component one must adopt an
 * instance placed in the scene or make its own object, and the plain one must keep returning one
 * object. The headless host gives each test somewhere to place scene objects.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Game.Core;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Hooks : MonoSingleton<Hooks>
    {
        public int Inits;

        protected override void OnSingletonInit() => Inits++;
    }

    public sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    [Fact]
    public void A_component_placed_in_the_scene_is_the_instance()
    {
        var placed = new SceneObject("Placed").AddComponent<Hooks>();
        Assert.Same(placed, Hooks.Instance);
        Assert.Equal(1, placed.Inits);
    }

    [Fact]
    public void Without_one_the_instance_is_made_on_an_object_named_after_the_type_and_reused()
    {
        var made = Hooks.Instance;
        Assert.Equal("Hooks", made.SceneObject.Name);
        Assert.Same(made, Hooks.Instance);
        Assert.Same(made, SceneObject.Find("Hooks")!.GetComponent<Hooks>());
    }

    [Fact]
    public void A_plain_singleton_is_made_once()
    {
        // Separate reads of Instance must reach one object: a new one each time would leave the
        // last read at 0.
        Counter.Instance.Value++;
        Counter.Instance.Value++;
        Assert.True(Counter.Instance.Value >= 2);
    }
}
