/*
 * Checks commands that act on the scene or on audio, by running them in a block and reading the
 * result from the scene object, the headless audio device or a color component. Instant commands
 * are checked right after Execute, while the fade needs the host to advance game time before its
 * effect shows.
 */
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Flow.Commands.Audio;
using Latchkey.Flow.Commands.Scene;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Tweens;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Tests.Commands;

public class SceneCommandTests : FlowTest
{
    [Fact]
    public void Set_active_switches_the_target_taken_from_a_variable()
    {
        var flowchart = NewFlowchart();
        var lamp = new SceneObject("Lamp");
        var variable = flowchart.AddVariable<SceneObjectVariable>("Light");
        variable.Value = lamp;
        var block = flowchart.AddBlock("Off");
        // The target is given as the variable, not the lamp, so the command has to look up the
        // object through it.
        block.Add(new SetActive { Target = new SceneObjectData(variable), Active = new BooleanData(false) });

        block.Execute();

        Assert.False(lamp.ActiveSelf);
        Assert.False(block.IsRunning);
    }

    [Fact]
    public void Play_sound_uses_the_effects_volume()
    {
        var data = NewFlowchart("Data");
        data.AddVariable<FloatVariable>("Volume").Value = 0.4f;
        FlowSettings.VolumeSource = data;
        var block = NewFlowchart().AddBlock("Ding");
        // The handle carries 0.2 but the play is expected at 0.4, which shows that the "Volume"
        // variable of the volume source decides.
        block.Add(new PlaySound { Sound = new AudioClip("Get", new SoundHandle(3, 0.2f)) });

        block.Execute();

        var play = Assert.Single(((HeadlessAudio)Host.Platform.Audio).Plays);
        Assert.Equal((3, 0.4f), (play.SoundId, play.Volume));
    }

    [Fact]
    public void Alpha_is_set_at_once_or_faded_over_the_duration()
    {
        var flowchart = NewFlowchart();
        var ghost = new SceneObject("Ghost");
        var tint = ghost.AddComponent<Tint>();
        var block = flowchart.AddBlock("Fade");
        block.Add(new SetSpriteAlpha { Target = new SceneObjectData(ghost), Alpha = new FloatData(0.5f) });
        block.Add(new FadeSprite { TargetObject = new SceneObjectData(ghost), TargetAlpha = new FloatData(0f), Duration = new FloatData(0.5f), EaseType = Engine.Tweening.EaseType.Linear });

        block.Execute();
        // The first command has set the alpha and the fade has started in the same call, but no
        // time has passed, so the value is still exactly 0.5.
        Assert.Equal(0.5f, tint.Color.A);
        Host.RunFor(0.25f);
        // A linear fade from 0.5 to 0 is at 0.25 halfway through its 0.5 seconds. The range leaves
        // room for whole frames.
        Assert.InRange(tint.Color.A, 0.2f, 0.3f);
        Host.RunFor(0.3f);

        Assert.Equal(0f, tint.Color.A, 4);
        Assert.False(block.IsRunning);
    }
}
