namespace Latchkey.Flow.Triggers;

/// <summary>
/// Starts its block on some event. It listens only while the flowchart's object is active:
/// <see cref="OnActive"/> subscribes, <see cref="OnInactive"/> unsubscribes.
/// </summary>
[Serializable]
public abstract class BlockTrigger
{
    /// <summary>The block this trigger starts; set when the trigger is put on it.</summary>
    public Block ParentBlock { get; internal set; } = null!;

    /// <summary>True between the active and inactive steps.</summary>
    public bool IsActive { get; private set; }

    public Flowchart Flowchart => ParentBlock.Flowchart;

    /// <summary>Subscribe to what the trigger listens for.</summary>
    protected virtual void OnActive()
    {
    }

    /// <summary>Unsubscribe everything <see cref="OnActive"/> subscribed.</summary>
    protected virtual void OnInactive()
    {
    }

    /// <summary>Starts the block (refused with a warning while it runs).</summary>
    protected bool ExecuteBlock() => ParentBlock.Execute();

    /// <summary>One line for tools and the linter.</summary>
    public virtual string GetSummary() => "";

    internal void Activate()
    {
        if (IsActive)
        {
            return;
        }
        IsActive = true;
        OnActive();
    }

    internal void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        OnInactive();
    }
}
