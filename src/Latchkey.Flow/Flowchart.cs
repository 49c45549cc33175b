using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow;

/// <summary>
/// Typed named variables and named blocks of commands. Running blocks advance from the flowchart's frame
/// step; block triggers listen while the flowchart's object is active.
/// </summary>
public sealed partial class Flowchart : Behaviour
{
    public List<Variable> Variables = new();

    public List<Block> Blocks = new();

    // Flowcharts whose object is active, in activation order: who hears a message sent to all.
    private static readonly List<Flowchart> ActiveFlowcharts = new();

    /// <summary>True while the object is active: triggers listen and messages to all flowcharts arrive.</summary>
    public bool IsListening { get; private set; }

    /// <summary>Sends a message to every flowchart whose object is active.</summary>
    public static void SendFlowMessageToAll(string message)
    {
        // By index: a started block may switch flowcharts on or off while the message goes round.
        for (var i = 0; i < ActiveFlowcharts.Count; i++)
        {
            ActiveFlowcharts[i].SendFlowMessage(message);
        }
    }

    protected override void Awake() => Prepare();

    protected override void OnEnable() => Activate();

    protected override void Update() => Tick();

    protected override void OnDisable() => Deactivate();

    protected override void OnDestroy()
    {
        StopAllBlocks();
        for (var i = 0; i < Blocks.Count; i++)
        {
            var commands = Blocks[i].Commands;
            for (var c = 0; c < commands.Count; c++)
            {
                commands[c].OnDestroyed();
            }
        }
    }

    // Tween commands name this flowchart's object as their completion target (see TweenCommand).
    private void OnTweenComplete(Tweens.TweenCommand command)
    {
        if (command.ParentBlock?.Flowchart == this)
        {
            command.OnTweenComplete(command);
        }
    }

    /// <summary>Links loaded blocks, commands and triggers to their owners and binds variable references.</summary>
    internal void Prepare()
    {
        for (var i = 0; i < Blocks.Count; i++)
        {
            LinkBlock(Blocks[i]);
        }
        foreach (var error in Loading.FlowchartBinder.Bind(this, $"flowchart '{Name}'", "$"))
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>The object became active: triggers start listening and commands get their active step.</summary>
    internal void Activate()
    {
        if (IsListening)
        {
            return;
        }
        IsListening = true;
        ActiveFlowcharts.Add(this);
        for (var i = 0; i < Blocks.Count; i++)
        {
            var block = Blocks[i];
            for (var c = 0; c < block.Commands.Count; c++)
            {
                block.Commands[c].OnActive();
            }
            block.Trigger?.Activate();
        }
    }

    /// <summary>The object became inactive: triggers stop listening.</summary>
    internal void Deactivate()
    {
        if (!IsListening)
        {
            return;
        }
        IsListening = false;
        ActiveFlowcharts.Remove(this);
        for (var i = 0; i < Blocks.Count; i++)
        {
            var block = Blocks[i];
            block.Trigger?.Deactivate();
            for (var c = 0; c < block.Commands.Count; c++)
            {
                block.Commands[c].OnInactive();
            }
        }
    }

    /// <summary>One frame: every waiting command gets its frame step.</summary>
    internal void Tick()
    {
        for (var i = 0; i < Blocks.Count; i++)
        {
            Blocks[i].Tick();
        }
    }
}
