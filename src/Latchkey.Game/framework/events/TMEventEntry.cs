namespace Tamrel;

/// <summary>One listener on the event bus: a handler for a (tag, owner) pair.</summary>
public class TMEventEntry
{
    public string tag = string.Empty;
    public object? target;
    public TMEventHandler? func;

    /// <summary>Marked for removal; a marked entry is never called.</summary>
    public bool isDirty;

    public void Init(string Tag, object Target, TMEventHandler Handler)
    {
        tag = Tag;
        target = Target;
        func = Handler;
    }

    /// <summary>Drops the handler once the entry has left both of the bus's maps.</summary>
    public void Destory()
    {
        isDirty = false;
        func = null;
    }

    public void Execute(object?[] args)
    {
        func?.Invoke(tag, args);
    }
}
