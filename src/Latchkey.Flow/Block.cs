using Latchkey.Flow.Triggers;

namespace Latchkey.Flow;

/// <summary>
/// A named list of commands run one after another, with at most one trigger that starts it.
/// Templates list blocks inside their flowchart: <c>{"Name": ..., "Trigger": {...}, "Commands": [...]}</c>.
/// </summary>
[Serializable]
public sealed partial class Block
{
    /// <summary>The name scripts and code start the block by; unique within its flowchart.</summary>
    public string Name = "";

    /// <summary>What starts the block besides scripts and code; null for none.</summary>
    public BlockTrigger? Trigger;

    public List<Command> Commands = new();

    /// <summary>The flowchart holding the block; set when the block is added to it.</summary>
    public Flowchart Flowchart { get; internal set; } = null!;

    /// <summary>Appends a command and links it to this block.</summary>
    public T Add<T>(T command) where T : Command
    {
        Commands.Add(command);
        Link();
        if (Flowchart is { IsListening: true })
        {
            command.OnActive();
        }
        return command;
    }

    /// <summary>Sets the trigger and links it to this block.</summary>
    public T SetTrigger<T>(T trigger) where T : BlockTrigger
    {
        Trigger?.Deactivate();
        Trigger = trigger;
        Link();
        if (Flowchart is { IsListening: true })
        {
            trigger.Activate();
        }
        return trigger;
    }

    /// <summary>Points every command and the trigger at this block (after loading or editing the lists).</summary>
    internal void Link()
    {
        for (var i = 0; i < Commands.Count; i++)
        {
            Commands[i].ParentBlock = this;
            Commands[i].CommandIndex = i;
        }
        if (Trigger is not null)
        {
            Trigger.ParentBlock = this;
        }
    }

    public override string ToString() => Flowchart is null ? $"block '{Name}'" : $"block '{Name}' of flowchart '{Flowchart.Name}'";
}
