/*
 * Checks the slot machine's rules: how taps step the reels, which line-ups start the winning or
 * losing block, what a coin does, and when input is blocked. Place puts the room in the scene, Tap
 * clicks a reel front or the coin slot, and the script's blocks call the machine by method name.
 * The host then runs frames until the spin has ended, because input during a spin is ignored.
 * Results come from the symbols' kinds and pictures, the script's Wins and Losses counters and the
 * facade's two masks.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Tweening;
using Latchkey.Flow;
using Latchkey.Game.Core;
using Latchkey.Game.Minigames;
using Latchkey.Game.Tests.Core;
using static Latchkey.Game.Tests.Minigames.SlotMachineRoom;

namespace Latchkey.Game.Tests.Minigames;

/// <summary>The slot machine of a room file, played over headless frames through its reel fronts and coin slot.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SlotMachineTests : IDisposable
{
    /// <summary>Long enough for any spin to come to rest at the room's speed and wait.</summary>
    private const float SpinSeconds = 5f;

    /// <summary>
    /// As a field initializer this runs before the constructor body, so the host already exists
    /// when the facade is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly GameFacade _facade;

    public SlotMachineTests()
    {
        _facade = FacadeFixture.MakeFacade();
        // Only the masks are wanted of the facade, not its start-up.
        _facade.Enabled = false;
        // Both masks start switched off, so a mask seen up later was raised by the machine.
        _facade.ZZ!.SetActive(false);
        _facade.UiZZ!.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One frame runs between placing the room and the first tap. An empty taps string gives a room
    /// that is placed but untouched.
    /// </summary>
    private SceneObject Play(string kinds, string taps)
    {
        var room = Place(Json(kinds));
        _host.Step();
        return Play(room, taps);
    }

    /// <summary>
    /// Taps are separated by spaces: "coin" goes to the coin slot, a digit to that reel's front.
    /// Each is followed by a full spin's time, since a tap on a moving machine would be lost.
    /// Dropping empty entries keeps an empty string from being taken as a tap on "Front".
    /// </summary>
    private SceneObject Play(SceneObject room, string taps)
    {
        foreach (string tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Tap(room, tap == "coin" ? "CoinSlot" : "Front" + tap);
            _host.RunFor(SpinSeconds);
        }
        return room;
    }

    /// <summary>
    /// Only the first symbol of each reel is read, giving text such as "Three One One"; the reel
    /// test checks separately that the others agree.
    /// </summary>
    private static string Kinds(LaoHuJiComponent machine) =>
        string.Join(" ", new[] { machine.row1List, machine.row2List, machine.row3List }.Select(r => r[0].CurrTxType));

    private static string Shown(LaoHuJiComponent machine) =>
        string.Join(" ", machine.TuXings.Select(s => s.GetComponent<SpriteRenderer>()!.Sprite?.Name));

    /// <summary>
    /// Three Threes win and three Twos lose; other line-ups decide nothing. For "Two One Three"
    /// with taps "1 1 2", reel 1 goes Two, One, Three and reel 2 goes One, Three, which lines up
    /// three Threes and wins.
    /// </summary>
    [Theory]
    // Each tap steps a reel moon (One) → key (Three) → cloud (Two) → moon.
    [InlineData("One One One", "1 2 3", "Three Three Three", 1, 0)]
    [InlineData("One One One", "1 1 2 2 3 3", "Two Two Two", 0, 1)]
    [InlineData("Two One Three", "1 1 2", "Three Three Three", 1, 0)]
    [InlineData("Two Two One", "1 1 2 2 3", "Three Three Three", 1, 0)]
    [InlineData("Two Two One", "3 3", "Two Two Two", 0, 1)]
    [InlineData("Three One Two", "2 3 3", "Three Three Three", 1, 0)]
    // After the payout the reels still turn, but nothing is decided again.
    [InlineData("One One One", "1 2 3 1 2 3", "Two Two Two", 1, 0)]
    public void Reel_taps_step_the_first_symbols_and_start_one_outcome_block_once(string start, string taps, string end, int wins, int losses)
    {
        var room = Play(start, taps);
        var machine = Machine(room);
        var script = Script(room);

        Assert.Equal(end, Kinds(machine));
        Assert.Equal((wins, losses), (script.GetIntegerVariable("Wins"), script.GetIntegerVariable("Losses")));
        Assert.True(machine.IsCompleteRowMove);
        // Every symbol of a reel steps alike and shows its kind's picture.
        Assert.All(new[] { machine.row1List, machine.row2List, machine.row3List },
            row => Assert.All(row, s => Assert.Equal(row[0].CurrTxType, s.CurrTxType)));
        // A kind's number is one higher than the index of its picture, hence the subtraction.
        Assert.Equal(string.Join(" ", machine.TuXings.Select(s => Pictures[(int)s.CurrTxType - 1])), Shown(machine));
        Assert.False(machine.IsSpinning);
    }

    [Fact]
    public void A_coin_spins_every_reel_to_the_second_picture_and_loses_once_the_room_unblocked_and_every_symbol_home()
    {
        var room = Play("One One One", "coin");
        var machine = Machine(room);
        var script = Script(room);

        Assert.True(machine.IsTouBi);
        Assert.True(room.Transform.Find("Machine/Lever")!.SceneObject.GetComponent<Animator>()!.GetBool("IsYao"));
        // Nine copies of the second picture, one for each symbol on the three reels.
        Assert.Equal(string.Join(" ", Enumerable.Repeat(Pictures[1], 9)), Shown(machine));
        // The kinds themselves stay; only the pictures jam.
        Assert.Equal("One One One", Kinds(machine));
        Assert.Equal((0, 1), (script.GetIntegerVariable("Wins"), script.GetIntegerVariable("Losses")));
        Assert.False(_facade.ZZ!.ActiveSelf);
        Assert.False(_facade.UiZZ!.ActiveSelf);
        Assert.All(machine.TuXings, s => Assert.Equal(s.OriPositon.Y, s.Transform.LocalPosition.Y, 4));

        // A second coin spins again and decides nothing more.
        Tap(room, "CoinSlot");
        // A full spin's time passes, so a second losing block would have had time to raise the
        // count to 2.
        _host.RunFor(SpinSeconds);
        Assert.Equal(1, script.GetIntegerVariable("Losses"));
    }

    [Fact]
    public void A_machine_switched_on_by_the_script_after_the_room_loads_gathers_its_nine_symbols_and_plays()
    {
        // The room is placed by hand because the JSON must be edited first; the Play overload that
        // takes a room then does the tapping.
        var room = Place(Json("One One One").Replace("{\"name\":\"Machine\"", "{\"name\":\"Machine\",\"active\":false"));
        _host.Step();
        // The Machine helper does not ask for inactive objects, so the switched-off machine is
        // looked up directly.
        var machine = room.GetComponentInChildren<LaoHuJiComponent>(includeInactive: true)!;
        Assert.Empty(machine.TuXings);

        // No frame is stepped between switching the machine on and the first tap.
        machine.SceneObject.SetActive(true);
        Play(room, "1 2 3");

        Assert.Equal(9, machine.TuXings.Count);
        Assert.Equal(1, Script(room).GetIntegerVariable("Wins"));
    }

    [Fact]
    public void A_coin_after_the_payout_jams_the_pictures_but_starts_no_losing_block()
    {
        // The three reel taps line up Threes and win, so the round is already decided when the
        // coin goes in.
        var room = Play("One One One", "1 2 3 coin");

        Assert.Equal((1, 0), (Script(room).GetIntegerVariable("Wins"), Script(room).GetIntegerVariable("Losses")));
        Assert.Equal(string.Join(" ", Enumerable.Repeat(Pictures[1], 9)), Shown(Machine(room)));
    }

    [Fact]
    public void The_masks_are_up_exactly_while_a_symbol_moves_and_taps_and_coins_meanwhile_are_ignored()
    {
        var room = Play("One One One", "");
        var machine = Machine(room);
        Tap(room, "Front1");
        int framesMoving = 0;
        for (int frame = 0; frame < SpinSeconds * 60; frame++)
        {
            _host.Step();
            // A running tween on any symbol counts as movement; the masks are compared with this
            // on each frame, so they may neither lag behind nor linger.
            bool moving = machine.TuXings.Any(s => Tween.Count(s.SceneObject) > 0);
            framesMoving += moving ? 1 : 0;
            Assert.Equal(moving, _facade.ZZ!.ActiveSelf);
            Assert.Equal(moving, _facade.UiZZ!.ActiveSelf);
            // Frame 60 is about one second in, while reel 1 is still in its 3 s wait, so all three
            // inputs arrive during the spin.
            if (frame == 60)
            {
                Tap(room, "Front1");
                Tap(room, "Front2");
                Tap(room, "CoinSlot");
            }
        }

        // The lower bound is the 3 s wait, 180 frames. The upper bound of 299 out of 300 makes
        // sure the machine came to rest within the loop, so the masks were also seen going down.
        Assert.InRange(framesMoving, 3 * 60, SpinSeconds * 60 - 1);
        // Reel 1 moved on by one kind only and reel 2 by none, so neither mid-spin tap was obeyed
        // or saved for later.
        Assert.Equal("Three One One", Kinds(machine));
        Assert.False(machine.IsTouBi);
        Assert.All(machine.row2List, s => Assert.Equal(0f, s.Transform.LocalPosition.Y - s.OriPositon.Y, 4));
    }

    [Theory]
    [InlineData(3f, 10f)]
    [InlineData(1f, 5f)]
    public void A_symbol_runs_to_the_foot_spins_for_the_wait_then_glides_home_at_a_fifth_of_the_speed(float waitTime, float speed)
    {
        var room = Place(Json("One One One", waitTime, speed));
        _host.Step();
        var symbol = Machine(room).row1List[0];
        Assert.Equal((waitTime, speed), (symbol.waitTime, symbol.speed));
        Tap(room, "Front1");

        // From y 0 to the foot at -1 takes 1 / speed; the wait runs from there.
        float stepsAt = 1f / speed + waitTime;
        float time = 0f;
        float stopY = float.NaN;
        while (time < stepsAt + 1f)
        {
            _host.Step();
            time += HeadlessHost.FrameSeconds;
            // The change of kind marks the end of the wait, so the height at that moment is where
            // the glide home starts. If the kind never changes, the loop gives up a second late
            // and the time check below fails.
            if (symbol.CurrTxType != TxType.One)
            {
                stopY = symbol.Transform.LocalPosition.Y;
                break;
            }
        }
        Assert.InRange(time, stepsAt - 0.02f, stepsAt + 0.05f);
        Assert.InRange(stopY, -1.001f, 2.001f);

        // At speed 10 the glide runs at 2 units a second, so a stop at y 1 would take 0.5 s to get
        // home. The stopping height depends on the frame, so the expected time is worked out from
        // the height seen.
        float glideSeconds = MathF.Abs(stopY - symbol.OriPositon.Y) / (speed / 5f);
        float glided = 0f;
        // The glide is over when the symbol has no tween left; the extra second keeps a stuck
        // tween from looping forever.
        while (Tween.Count(symbol.SceneObject) > 0 && glided < glideSeconds + 1f)
        {
            _host.Step();
            glided += HeadlessHost.FrameSeconds;
        }
        Assert.InRange(glided, glideSeconds - 0.05f, glideSeconds + 0.05f);
        Assert.Equal(0f, symbol.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_whole_spin_from_the_tap_to_the_rest_allocates_nothing_once_warmed_up()
    {
        // Two spins first: the runtime compiles a method called by name on its second call.
        var room = Play("One One One", "1 1");

        // The counter covers this thread only, and nothing but the tap and the frames stands
        // between the two readings. Helpers such as Kinds build strings, so they are called after
        // the second reading.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tap(room, "Front1");
        _host.RunFor(SpinSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two warm-up taps took reel 1 to Three and then Two, so One shows that the measured tap
        // really spun it; an ignored tap could also have allocated nothing.
        Assert.Equal("One One One", Kinds(Machine(room)));
        Assert.Equal(0, allocated);
    }
}
