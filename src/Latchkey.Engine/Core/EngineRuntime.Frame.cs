namespace Latchkey.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// One frame: time, input poll, input stages, fixed steps (FixedUpdate, fixed stages), Start for new
    /// behaviours, Update, update stages, delayed calls, routines, LateUpdate, late stages, audio, drawing (or
    /// keeping the last picture when nothing drawn changed), end-of-frame routines, pending destruction, scene
    /// loads, the main-thread queue, end stages.
    /// </summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Time.BeginFrame();
        Platform.Input.Poll();
        Stages.Run(FrameSlot.Input, this);

        RunFixedSteps();

        Behaviours.RunStarts();
        Behaviours.RunUpdate();
        Stages.Run(FrameSlot.Update, this);
        Invokes.RunDue();
        RunDelayedDestroys();
        Routines.ResumeAfterUpdate();
        Behaviours.RunLateUpdate();
        Stages.Run(FrameSlot.LateUpdate, this);
        Platform.Audio.Update();

        var clear = ClearColor.ToRgba();
        if (Changes.TakeDraw(Platform.Window, clear))
        {
            Platform.Graphics.BeginFrame(clear);
            try
            {
                Stages.Run(FrameSlot.Draw, this);
            }
            finally
            {
                Platform.Graphics.EndFrame();
            }
        }
        else
        {
            Platform.Graphics.PresentUnchanged();
        }

        Routines.ResumeAtEndOfFrame();
        RunPendingDestroys();
        Scenes.ProcessPending();
        MainThread.RunPending(this);
        Stages.Run(FrameSlot.EndOfFrame, this);
    }

    private void RunFixedSteps()
    {
        int steps = 0;
        while (Time.TryTakeFixedStep(steps))
        {
            steps++;
            Time.InFixedStep = true;
            try
            {
                Behaviours.RunStarts();
                Behaviours.RunFixedUpdate();
                Stages.Run(FrameSlot.FixedStep, this);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }

    private void RunPendingDestroys()
    {
        // Index loop: OnDestroy may destroy more, which then goes in this same pass.
        for (int i = 0; i < _pendingDestroys.Count; i++)
        {
            var obj = _pendingDestroys[i];
            try
            {
                obj.TearDown();
            }
            catch (Exception e) when (ShouldSwallow(e, obj as Component, "destroy"))
            {
            }
        }
        _pendingDestroys.Clear();
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0)
        {
            return;
        }
        double now = Time.GameTime;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due <= now + 1e-5)
            {
                EngineObject.Destroy(_delayedDestroys[i].Target);
                _delayedDestroys.RemoveAt(i);
            }
        }
    }
}
