namespace Latchkey.Engine;

/// <summary>A system run by the frame loop in the slots it was registered for.</summary>
public interface IFrameStage
{
    /// <summary>Runs this stage's work for the slot; must not allocate in a running level.</summary>
    void Run(FrameSlot slot);
}
