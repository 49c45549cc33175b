using Latchkey.Engine.Platform;

namespace Latchkey.Flow;

/// <summary>
/// One step of a block. The block calls <see cref="OnEnter"/> when it reaches the command; the command
/// ends by <see cref="Continue()"/>, <see cref="Continue(int)"/> or <see cref="StopParentBlock"/>, now or
/// on a later frame. Returning without any of them leaves the block on this command: it waits (and gets
/// <see cref="OnFrame"/> each frame) or, if nothing will ever continue it, stalls.
/// </summary>
[Serializable]
public abstract class Command
{
    /// <summary>The neutral button colour of commands that do not choose one.</summary>
    public static readonly ColorRgba DefaultButtonColor = new(255, 255, 255, 255);

    /// <summary>A disabled command is skipped as if it were not in the block.</summary>
    public bool Enabled = true;

    /// <summary>The block holding the command; set when the command is added to it.</summary>
    public Block ParentBlock { get; internal set; } = null!;

    /// <summary>Position in the block's command list (0 = first).</summary>
    public int CommandIndex { get; internal set; }

    /// <summary>True from entering until the command continues or its block stops.</summary>
    public bool IsExecuting { get; internal set; }

    /// <summary>The flowchart of the parent block.</summary>
    public Flowchart Flowchart => ParentBlock.Flowchart;

    /// <summary>Called when the block reaches the command.</summary>
    public virtual void OnEnter()
    {
        Continue();
    }

    /// <summary>Called once per frame while the block is waiting on this command.</summary>
    public virtual void OnFrame()
    {
    }

    /// <summary>Called when the command's block is stopped while the command is executing.</summary>
    public virtual void OnStopExecuting()
    {
    }

    /// <summary>Called when the flowchart's object becomes active (older stored fields move here).</summary>
    public virtual void OnActive()
    {
    }

    /// <summary>Called when the flowchart's object becomes inactive.</summary>
    public virtual void OnInactive()
    {
    }

    /// <summary>Called when the flowchart is destroyed (its template is removed).</summary>
    public virtual void OnDestroyed()
    {
    }

    /// <summary>One line for tools and the linter; an error text when the command is not set up.</summary>
    public virtual string GetSummary() => "";

    /// <summary>The command's button colour in tools.</summary>
    public virtual ColorRgba GetButtonColor() => DefaultButtonColor;

    /// <summary>Hands on to the next command.</summary>
    public void Continue() => Continue(CommandIndex + 1);

    /// <summary>Hands on to the command at <paramref name="nextIndex"/> (0 = first); past the end finishes the block.</summary>
    public void Continue(int nextIndex)
    {
        if (IsExecuting)
        {
            ParentBlock.CommandContinued(this, nextIndex);
        }
    }

    /// <summary>Stops the whole block.</summary>
    public void StopParentBlock()
    {
        if (IsExecuting)
        {
            ParentBlock.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} #{CommandIndex}";
}
