/*
 * Pins how TMEventManager keeps and calls listeners, each known by its tag and owner. Later
 * listeners run first; removal only marks a pair, which is skipped from then on and leaves the
 * lists in Update. Listen registers a listener that writes its name to the shared journal, and
 * Dispatch fires a tag and returns what was written. xUnit builds a new instance for each test, so
 * the bus and the journal start empty.
 */
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Events;

public class TMEventManagerTests
{
    private const string Tag = "RewardedVideoOverADS";

    private readonly TMEventManager _bus = new();
    private readonly List<string> _journal = new();

    /// <summary>A listener that writes its name; an optional action runs inside the call.</summary>
    private sealed class Listener(string name, List<string> journal)
    {
        /// <summary>
        /// Set after construction, because the action often has to refer to the listener that holds
        /// it.
        /// </summary>
        public Action? During;

        public void On(string tag, object?[] args)
        {
            journal.Add(name);
            During?.Invoke();
        }

        /// <summary>
        /// A second handler on the same owner; its different journal entry shows which of the two
        /// the bus kept.
        /// </summary>
        public void Second(string tag, object?[] args) => journal.Add(name + ".Second");
    }

    private Listener Listen(string name, string tag = Tag)
    {
        var listener = new Listener(name, _journal);
        // The listener serves as its own owner, so tests can pass it to RemoveEvent and HasOwner.
        _bus.AddEvent(tag, listener.On, listener);
        return listener;
    }

    private List<string> Dispatch(string tag = Tag)
    {
        // Clearing first limits the result to this dispatch; the copy returned below is not
        // touched by the next clear.
        _journal.Clear();
        _bus.ExecuteEvent(tag, [true]);
        return new List<string>(_journal);
    }

    [Fact]
    public void Later_listeners_run_first_and_a_swap_removal_reorders()
    {
        Listener a = Listen("A");
        Listen("B");
        Listen("C");
        Assert.Equal(new[] { "C", "B", "A" }, Dispatch());

        _bus.RemoveEvent(Tag, a);
        Assert.Equal(new[] { "C", "B" }, Dispatch()); // skipped at once, still in the lists
        _bus.Update();

        // Compaction moves the last entry into the freed slot: A, B, C becomes C, B, and running
        // from the end gives B, then C.
        Assert.Equal(new[] { "B", "C" }, Dispatch());
        Assert.False(_bus.HasOwner(a));
    }

    [Fact]
    public void Two_owners_on_one_tag_leave_the_later_alone_after_compaction()
    {
        Listener first = Listen("first");
        Listen("second");
        Assert.Equal(new[] { "second", "first" }, Dispatch());

        _bus.RemoveEvent(Tag, first);
        _bus.Update();
        Assert.Equal(new[] { "second" }, Dispatch());
    }

    [Fact]
    public void A_handler_removing_itself_is_not_called_again()
    {
        Listener a = Listen("A");
        a.During = () => _bus.RemoveEvent(Tag, a);

        Assert.Equal(new[] { "A" }, Dispatch());
        // Update has not run yet, so the mark alone keeps the handler from being called.
        Assert.Empty(Dispatch());
        _bus.Update();
        Assert.Empty(Dispatch());
        Assert.False(_bus.HasOwner(a));
    }

    [Fact]
    public void A_listener_removed_during_dispatch_is_skipped_if_not_yet_reached()
    {
        Listener a = Listen("A");
        Listener b = Listen("B");
        // B was added later and so runs first, which lets it mark A before the dispatch gets
        // there.
        b.During = () => _bus.RemoveEvent(Tag, a);

        Assert.Equal(new[] { "B" }, Dispatch());
    }

    [Fact]
    public void A_listener_added_during_dispatch_waits_for_the_next_event()
    {
        Listener a = Listen("A");
        var late = new Listener("late", _journal);
        // This runs again in the second dispatch, but the pair is live by then, so the add makes
        // no second entry.
        a.During = () => _bus.AddEvent(Tag, late.On, late);

        Assert.Equal(new[] { "A" }, Dispatch());
        Assert.Equal(new[] { "late", "A" }, Dispatch());
    }

    [Fact]
    public void A_nested_dispatch_runs_inside_the_handler()
    {
        Listener a = Listen("A");
        Listen("inner", "Other");
        // A writes its name before it runs this action, so "inner" follows "A" in the journal.
        a.During = () => _bus.ExecuteEvent("Other", []);

        Assert.Equal(new[] { "A", "inner" }, Dispatch());
    }

    [Fact]
    public void Adding_a_marked_pair_revives_it_with_its_first_handler()
    {
        Listener a = Listen("A");
        _bus.RemoveEvent(Tag, a);
        // The pair is marked but not yet swept, so this add only lifts the mark: On stays, Second
        // is ignored, and Update finds nothing to drop.
        _bus.AddEvent(Tag, a.Second, a);
        _bus.Update();

        Assert.Equal(new[] { "A" }, Dispatch());
    }

    [Fact]
    public void A_second_add_for_a_live_pair_keeps_the_first_handler()
    {
        Listener a = Listen("A");
        _bus.AddEvent(Tag, a.Second, a);

        Assert.Equal(new[] { "A" }, Dispatch());
    }

    [Fact]
    public void Handlers_receive_the_tag_and_the_very_array_given()
    {
        string? seenTag = null;
        object?[]? seenArgs = null;
        var owner = new object();
        _bus.AddEvent(Tag, (tag, args) => (seenTag, seenArgs) = (tag, args), owner);
        object?[] payload = [false];

        _bus.ExecuteEvent(Tag, payload);

        Assert.Equal(Tag, seenTag);
        // The array is handed over without a copy, so a handler that writes to it changes the
        // caller's data.
        Assert.Same(payload, seenArgs);
    }

    [Fact]
    public void RemoveAllEvent_marks_every_tag_of_the_owner_and_a_later_add_starts_afresh()
    {
        var owner = new Listener("owner", _journal);
        _bus.AddEvent("one", owner.On, owner);
        _bus.AddEvent("two", owner.On, owner);
        Listener other = Listen("other", "one");

        _bus.RemoveAllEvent(owner);
        _bus.Update();

        Assert.Equal(new[] { "other" }, Dispatch("one"));
        Assert.Empty(Dispatch("two"));
        Assert.False(_bus.HasOwner(owner));
        Assert.True(_bus.HasOwner(other));

        // Update has already dropped the owner's pairs, so this is a new registration and takes
        // Second, unlike an add that revives a marked pair.
        _bus.AddEvent("two", owner.Second, owner);
        Assert.Equal(new[] { "owner.Second" }, Dispatch("two"));
    }

    [Fact]
    public void Removing_what_is_not_there_changes_nothing()
    {
        Listen("A");
        var stranger = new object();

        _bus.RemoveAllEvent(stranger);
        _bus.RemoveEvent(Tag, stranger);
        _bus.RemoveEvent("no such tag", stranger);
        _bus.ExecuteEvent("no such tag", []);

        // No pair was marked, so no removal is pending for Update.
        Assert.False(_bus.IsRemoveDirty);
        Assert.Equal(new[] { "A" }, Dispatch());
    }

    [Fact]
    public void Tags_compare_ordinally()
    {
        Listen("A", "RemoveADS");
        Assert.Empty(Dispatch("removeads"));
        Assert.Equal(new[] { "A" }, Dispatch("RemoveADS"));
    }
}
