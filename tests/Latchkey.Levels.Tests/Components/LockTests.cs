/*
 * Drives the two kinds of lock by tapping their parts: a code lock whose wheels show digits, and a
 * button lock that wants its buttons in a set order. Helpers build each lock with a script whose
 * Opened and Refused blocks count their runs, then step the host once. Tests tap, then compare the
 * lock's state with those counts, so a block that ran twice is caught as surely as one that never
 * ran.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow.Variables;
using Latchkey.Game.Levels.Components;

namespace Latchkey.Levels.Tests.Components;

public sealed class LockTests : ComponentTest
{
    /// <summary>
    /// A sprite's place in the list is its digit and its name ends in that digit, so a test can
    /// read the shown digit from the name.
    /// </summary>
    private static readonly List<Sprite> Faces = Enumerable.Range(0, 10)
        .Select(d => new Sprite("wheel_" + d, new TextureHandle(1, 100, 100), new SpriteRect(0, 0, 10, 10), new Vector2(0.5f), 100f))
        .ToList();

    /// <summary>
    /// Makes one wheel for each character of the code, all starting at 0. The wheels need a sprite
    /// renderer because the tests read both the face and the tint from it. An empty gate name
    /// leaves the lock ungated.
    /// </summary>
    private CodeLock Wheels(string code, string gate = "")
    {
        CountingBlock("Opened");
        CountingBlock("Refused");
        var lockObject = new SceneObject("Padlock").AddComponent<CodeLock>();
        lockObject.Code = code;
        lockObject.Script = new LockScript { Flowchart = Script, GateVariable = gate, OpenBlock = "Opened", RefuseBlock = "Refused" };
        for (int i = 0; i < code.Length; i++)
        {
            var wheel = Tappable<CodeWheel>("Wheel" + i);
            wheel.SceneObject.AddComponent<SpriteRenderer>();
            wheel.Faces = Faces;
            lockObject.Wheels.Add(wheel);
        }
        Host.Step();
        return lockObject;
    }

    [Fact]
    public void A_wheel_steps_through_every_digit_and_back_to_zero_showing_each_face()
    {
        var padlock = Wheels("5");
        var wheel = padlock.Wheels[0];
        var seen = new List<string?>();
        for (int i = 0; i < 10; i++)
        {
            // The fifth tap hits the code and opens the lock, and an open lock ignores taps.
            // Shutting it by hand before each tap lets the wheel go all the way round.
            padlock.IsOpen = false;
            Tap(wheel);
            seen.Add(wheel.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        }

        Assert.Equal(Enumerable.Range(1, 9).Select(d => "wheel_" + d).Append("wheel_0"), seen);
        Assert.Equal(0, wheel.Value);
    }

    /// <summary>
    /// Twelve taps carry the first wheel past 9 to 2, so the third row opens like the first.
    /// </summary>
    [Theory]
    [InlineData("285", new[] { 2, 8, 5 }, true)]
    [InlineData("285", new[] { 2, 8, 4 }, false)]
    [InlineData("285", new[] { 12, 8, 5 }, true)]
    [InlineData("471", new[] { 4, 7, 1 }, true)]
    public void The_lock_checks_after_every_tap_and_opens_once_on_its_code(string code, int[] taps, bool opens)
    {
        var padlock = Wheels(code);
        for (int w = 0; w < taps.Length; w++)
        {
            for (int t = 0; t < taps[w]; t++)
            {
                Tap(padlock.Wheels[w]);
            }
        }
        // Taps after opening turn nothing and open nothing again.
        Tap(padlock.Wheels[0]);

        Assert.Equal(opens, padlock.IsOpen);
        Assert.Equal(opens ? 1 : 0, Runs("Opened"));
        // The extra tap must leave an open lock on its code, while a shut one moves its first
        // wheel on: taps 2, 8, 4 end at "384".
        Assert.Equal(opens ? code : AfterOneMore(taps), padlock.Shown());
        // Set right, the wheels light up before anyone tries the door; set wrong, they stay as they are.
        Assert.All(padlock.Wheels, w => Assert.Equal(opens ? CodeLock.LitTint : Color.White, w.GetComponent<SpriteRenderer>()!.Color));
    }

    /// <summary>
    /// Adds the extra tap to the first wheel only and wraps at ten, so 9 taps would read as 0.
    /// </summary>
    private static string AfterOneMore(int[] taps) =>
        string.Concat(taps.Select((t, i) => (char)('0' + (t + (i == 0 ? 1 : 0)) % 10)));

    [Fact]
    public void A_closed_gate_refuses_taps_until_the_script_opens_it()
    {
        var padlock = Wheels("1", gate: "HallLit");
        Script.AddVariable<BooleanVariable>("HallLit");

        Tap(padlock.Wheels[0]);
        Assert.Equal(("0", 1), (padlock.Shown(), Runs("Refused")));

        // The gate is read at each tap, so setting the variable is enough and the lock needs no
        // other call. The refused tap left the wheel at 0, which is why one more tap reaches 1.
        Script.SetBooleanVariable("HallLit", true);
        Tap(padlock.Wheels[0]);
        Assert.Equal(("1", true, 1), (padlock.Shown(), padlock.IsOpen, Runs("Opened")));
    }

    /// <summary>
    /// A button's index in the list is its digit in the order, so "2013" wants the third button
    /// first.
    /// </summary>
    private ButtonLock Buttons(int count, string order)
    {
        CountingBlock("Opened");
        CountingBlock("Refused");
        var buttons = new SceneObject("Panel").AddComponent<ButtonLock>();
        buttons.Order = order;
        buttons.Script = new LockScript { Flowchart = Script, OpenBlock = "Opened", RefuseBlock = "Refused" };
        for (int i = 0; i < count; i++)
        {
            buttons.Buttons.Add(Tappable<LockButton>("Button" + i));
        }
        Host.Step();
        return buttons;
    }

    /// <summary>
    /// In the second row button 3 comes where 1 is due, so all go up. In the fourth row 2 is
    /// pressed again while down: that is a refusal, and although 2 is the right first button, the
    /// press does not begin a new try. A correct but unfinished run stays down without refusal.
    /// </summary>
    [Theory]
    [InlineData("2013", new[] { 2, 0, 1, 3 }, true, 0, "")]
    [InlineData("2013", new[] { 2, 0, 3 }, false, 1, "")]
    [InlineData("2013", new[] { 2, 0, 3, 2, 0, 1, 3 }, true, 1, "")]
    [InlineData("2013", new[] { 2, 2 }, false, 1, "")]
    [InlineData("2013", new[] { 2, 0, 1 }, false, 0, "201")]
    public void A_wrong_press_lets_every_button_up_and_the_order_starts_again(string order, int[] presses, bool opens, int refused, string down)
    {
        var buttons = Buttons(4, order);
        foreach (int p in presses)
        {
            Tap(buttons.Buttons[p]);
        }

        Assert.Equal(opens, buttons.IsOpen);
        Assert.Equal((opens ? 1 : 0, refused), (Runs("Opened"), Runs("Refused")));
        if (!opens)
        {
            var isDown = string.Concat(buttons.Buttons.Select((b, i) => b.IsDown ? (char)('0' + i) : ' ')).Replace(" ", "");
            // The buttons are scanned in panel order, not press order, so the expected "201" is
            // sorted to "012" before comparing.
            Assert.Equal(string.Concat(down.Order()), isDown);
        }
    }
}
