/*
 * Covers two cases where the engine reports a problem through the log and carries on: a behaviour
 * that throws in Update, and a request to keep a child object across scene loads. Both capture the
 * log before the act and look for the object's name in the entry.
 */
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine.Tests.Core;

public sealed class CallbackFailureTests : HostedTest
{
    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken lamp");
    }

    private sealed class Healthy : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_frame_goes_on()
    {
        // With this switch off the exception ends up in the log; the test relies on that, since
        // otherwise Host.Steps could throw.
        Host.Runtime.ThrowCallbackExceptions = false;
        new SceneObject("lamp").AddComponent<Faulty>();
        // Created after the lamp, so its Update comes later in the frame and its count of two
        // proves that the failure stopped neither frame.
        var healthy = new SceneObject("clock").AddComponent<Healthy>();
        using var capture = Log.Capture();

        Host.Steps(2);

        Assert.Equal(2, healthy.Updates);
        Assert.True(capture.Contains(LogLevel.Error, "broken lamp"));
        Assert.True(capture.Contains(LogLevel.Error, "Update of lamp"));
    }

    [Fact]
    public void Keeping_a_child_across_loads_is_refused_with_a_warning()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        using var capture = Log.Capture();
        EngineObject.DontDestroyOnLoad(child);
        Assert.True(capture.Contains(LogLevel.Warning, "child"));
        // Refused means the child stays where it was, in the active scene with its parent.
        Assert.Same(Host.Runtime.Scenes.ActiveScene, child.Scene);
    }
}
