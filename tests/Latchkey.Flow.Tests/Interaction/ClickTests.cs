/*
 * Checks the way from a click on an object to the block it starts. Clickable2D raises an event on
 * the global dispatcher, an ObjectClickedTrigger subscribed there compares the clickable with its
 * own, and a match runs the block within the same call. Tests call OnPointerClick directly instead
 * of simulating a pointer, and read the result from a trace, the handler count or the headless
 * audio device.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Triggers;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Tests.Interaction;

public class ClickTests : FlowTest
{
    [Fact]
    public void A_trigger_listens_exactly_while_its_flowchart_object_is_active()
    {
        var flowchart = NewFlowchart();
        // The object is switched off before the trigger is attached, so attaching alone must not
        // subscribe it.
        flowchart.SceneObject.SetActive(false);
        var drawer = new SceneObject("Drawer").AddComponent<Clickable2D>();
        var block = flowchart.AddBlock("Open");
        block.SetTrigger(new ObjectClickedTrigger { ClickableObject = drawer });
        var trace = new List<string>();
        block.Add(new Mark("open", trace));
        var clicks = EventDispatcher.Global.ObjectClicked;
        Assert.Equal(0, clicks.HandlerCount);

        flowchart.SceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(1, clicks.HandlerCount);

        flowchart.SceneObject.SetActive(false);
        drawer.OnPointerClick();
        // The click came while the flowchart was inactive. The count of 0 shows that the handler
        // was removed, not merely told to ignore the event.
        Assert.Equal(0, clicks.HandlerCount);
        Assert.Empty(trace);

        flowchart.SceneObject.SetActive(true);
        drawer.OnPointerClick();
        // A count of 1 after the second activation shows that switching off and on does not leave
        // a second handler, which would start the block twice per click.
        Assert.Equal(1, clicks.HandlerCount);
        Assert.Equal(["open"], trace);
    }

    [Fact]
    public void A_click_reaches_only_the_trigger_of_its_own_clickable()
    {
        var flowchart = NewFlowchart();
        var trace = new List<string>();
        var clickables = new List<Clickable2D>();
        foreach (var name in new[] { "Lamp", "Door" })
        {
            var clickable = new SceneObject(name).AddComponent<Clickable2D>();
            clickables.Add(clickable);
            var block = flowchart.AddBlock(name);
            block.SetTrigger(new ObjectClickedTrigger { ClickableObject = clickable });
            block.Add(new Mark(name, trace));
        }

        clickables[1].OnPointerClick();
        clickables[1].ClickEnabled = false;
        clickables[1].OnPointerClick();

        // One entry covers two rules: the Lamp trigger ignored the Door's click, and the second
        // click raised nothing because the clickable was disabled.
        Assert.Equal(["Door"], trace);
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 1f)]
    public void The_click_sound_plays_at_the_volume_of_the_named_flowchart(bool named, float volume)
    {
        var data = NewFlowchart("Data");
        data.AddVariable<FloatVariable>("Volume").Value = 0.25f;
        // Without a volume source the click plays at full volume, 1.
        FlowSettings.VolumeSource = named ? data : null;
        var lamp = new SceneObject("Lamp").AddComponent<Clickable2D>();
        // The 0.1 in the handle matches neither expected volume, so a sound played with it would
        // fail both rows.
        lamp.ClickSound = new AudioClip("Click", new SoundHandle(7, 0.1f));

        lamp.OnPointerClick();

        var play = Assert.Single(((HeadlessAudio)Host.Platform.Audio).Plays);
        Assert.Equal(7, play.SoundId);
        Assert.Equal(volume, play.Volume);
    }
}
