using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Commands;
using Latchkey.Flow.Data;

namespace Latchkey.Flow.Tweens;

/// <summary>
/// Base of commands that hand a motion to the tweening package. Enter: find the target (by name when
/// given), finish its running tweens if asked, start the derived command's tween with this command as the
/// completion parameter, then continue at once or, with <see cref="WaitUntilFinished"/>, when the tween ends.
/// </summary>
[Serializable]
public abstract class TweenCommand : Command
{
    /// <summary>The message the tween sends on completion; the flowchart forwards it to the command.</summary>
    public const string CompletionMethod = "OnTweenComplete";

    public SceneObjectData TargetObject = new();

    /// <summary>When its text is not empty, the target is the active object of that name instead.</summary>
    public StringData TargetObjectName = new();

    public StringData TweenName = new();

    /// <summary>Kept for stored data; no command reads it.</summary>
    public int DurationKind;

    public FloatData Duration = new(1f);

    public EaseType EaseType = EaseType.EaseInOutQuad;

    public LoopType LoopType = LoopType.None;

    public bool StopPreviousTweens;

    public bool WaitUntilFinished = true;

    // The older stored form of target, tween name and duration; moved into the settings on activation.
    public SceneObject? TargetObjectOLD;
    public string TweenNameOLD = "";
    public float DurationOLD;

    private bool _finishingPrevious;

    /// <summary>The object the last enter resolved; null when there was none.</summary>
    protected SceneObject? Target { get; private set; }

    public override void OnActive()
    {
        if (TargetObjectOLD is not null)
        {
            TargetObject.Constant = TargetObjectOLD;
            TargetObjectOLD = null;
        }
        if (TweenNameOLD.Length > 0)
        {
            TweenName.Constant = TweenNameOLD;
            TweenNameOLD = "";
        }
        if (DurationOLD != 0f)
        {
            Duration.Constant = DurationOLD;
            DurationOLD = 0f;
        }
    }

    public override void OnEnter()
    {
        var byName = TargetObjectName.Value;
        Target = byName.Length > 0 ? SceneObject.Find(byName) : TargetObject.Value;
        if (!EngineObject.IsAlive(Target))
        {
            Continue();
            return;
        }
        if (StopPreviousTweens)
        {
            // Finishing runs their completions now; one of them may carry this command from an earlier run.
            _finishingPrevious = true;
            try
            {
                Tween.Finish(Target);
            }
            finally
            {
                _finishingPrevious = false;
            }
        }
        StartTween(Target, CompletionArgs());
        if (!WaitUntilFinished)
        {
            Continue();
        }
    }

    /// <summary>Starts the command's tween on the target; <paramref name="args"/> carries the completion arguments.</summary>
    protected abstract void StartTween(SceneObject target, TweenArgs args);

    /// <summary>The tween's completion: continues when it is this command's and the block waits for it.</summary>
    public void OnTweenComplete(object? parameter)
    {
        if (parameter == this && WaitUntilFinished && !_finishingPrevious)
        {
            Continue();
        }
    }

    public override string GetSummary()
    {
        var name = TargetObjectName.IsReference ? TargetObjectName.VariableKey : TargetObjectName.Constant;
        if (string.IsNullOrEmpty(name))
        {
            name = TargetObject.IsReference ? TargetObject.VariableKey : TargetObject.Constant?.Name;
        }
        if (string.IsNullOrEmpty(name))
        {
            return "Error: no target object selected";
        }
        return WaitUntilFinished ? name + " (wait)" : name;
    }

    public override ColorRgba GetButtonColor() => CommandColors.Tween;

    /// <summary>The arguments every tween of the command carries: completion by message to the flowchart's object.</summary>
    protected TweenArgs CompletionArgs() =>
        TweenArgs.Of("oncomplete", CompletionMethod, "oncompletetarget", Flowchart.SceneObject, "oncompleteparams", this);

    /// <summary>Adds the shared settings: name, time, ease and loop.</summary>
    protected TweenArgs WithCommonSettings(TweenArgs args) =>
        args.Set("name", TweenName.Value).Set("time", Duration.Value).Set("easetype", EaseType).Set("looptype", LoopType);
}
