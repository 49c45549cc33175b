/*
 * Tests delayed calls on a behaviour, made by method name or by callback: when they fire, how they
 * are cancelled and what ends them. Caller notes the game time of a call in a list, the tests step
 * the host past the due time, and the list shows what ran. Calls given by name can be cancelled by
 * that name, whereas a callback goes away when everything is cancelled or the object is destroyed.
 */
namespace Latchkey.Engine.Tests.Timing;

public sealed class InvokeTests : HostedTest
{
    private sealed class Caller : Behaviour
    {
        public readonly List<float> Calls = new();
        /// <summary>
        /// Private and reached by its name as a string, so renaming it breaks the tests without a
        /// compile error.
        /// </summary>
        private void Ring() => Calls.Add(Time.GameTime);
        /// <summary>
        /// Adds -1, which cannot be mistaken for a game time.
        /// </summary>
        private void Other() => Calls.Add(-1f);
    }

    [Fact]
    public void Invoke_calls_a_private_method_after_the_delay_once()
    {
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke("Ring", 0.5f);
        Assert.True(c.IsInvoking("Ring"));
        // 29 frames of 1/60 s reach about 0.483 s, just short of the delay. The 31 that follow go
        // on to 1 s, long enough for a wrongly repeated call to show.
        Host.Steps(29, 1f / 60f);
        Assert.Empty(c.Calls);
        Host.Steps(31, 1f / 60f);
        Assert.Single(c.Calls);
        Assert.Equal(0.5f, c.Calls[0], 3);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Cancel_by_name_leaves_the_others_and_cancel_all_clears()
    {
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke("Ring", 0.1f);
        c.Invoke("Other", 0.1f);
        c.CancelInvoke("Ring");
        Assert.False(c.IsInvoking("Ring"));
        Assert.True(c.IsInvoking("Other"));
        Host.Steps(10);
        Assert.Equal([-1f], c.Calls);

        c.InvokeRepeating("Ring", 0f, 0.1f);
        Host.Steps(3, 0.1f);
        c.CancelInvoke();
        Host.Steps(10, 0.1f);
        // The -1 from Other plus three Rings, one for each 0.1 s frame before the cancel; the ten
        // frames after it add nothing.
        Assert.Equal(4, c.Calls.Count);
    }

    [Fact]
    public void Invoke_of_a_missing_method_fails_at_once_and_destroy_cancels()
    {
        var c = new SceneObject("c").AddComponent<Caller>();
        // The name is checked when Invoke is called, not a second later when the call would be
        // due.
        var error = Assert.Throws<ArgumentException>(() => c.Invoke("Nope", 1f));
        Assert.Contains("Nope", error.Message);

        c.Invoke("Ring", 0.1f);
        EngineObject.Destroy(c.SceneObject);
        Host.Steps(20);
        Assert.Empty(c.Calls);
    }

    /// <summary>
    /// The last column is the number of calls expected: deactivating the object leaves a pending
    /// call alive, destroying it does not, and the two ways of calling must agree.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 0)]
    public void A_delayed_call_by_name_or_by_callback_survives_deactivation_and_destruction_cancels_it(bool byName, bool destroy, int calls)
    {
        var c = new SceneObject("c").AddComponent<Caller>();
        var called = new List<float>();
        if (byName)
        {
            c.Invoke("Ring", 0.5f);
        }
        else
        {
            c.Invoke(() => called.Add(Time.GameTime), 0.5f);
        }
        // 10 frames are about 0.17 s, so the call is still pending when the object changes. The 40
        // after that bring the total to about 0.83 s, past the due time.
        Host.Steps(10, 1f / 60f);

        if (destroy)
        {
            EngineObject.Destroy(c.SceneObject);
        }
        else
        {
            c.SceneObject.SetActive(false);
        }
        Host.Steps(40, 1f / 60f);

        Assert.Equal(calls, byName ? c.Calls.Count : called.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_callback_is_reached_only_by_cancelling_everything()
    {
        var c = new SceneObject("c").AddComponent<Caller>();
        var called = 0;
        c.Invoke(() => called++, 0.1f);
        // A callback has no name to match, so cancelling by name leaves it pending.
        c.CancelInvoke("Ring");
        Assert.True(c.IsInvoking());
        Assert.False(c.IsInvoking("Ring"));

        c.CancelInvoke();
        Host.Steps(20);

        Assert.Equal(0, called);
    }
}
