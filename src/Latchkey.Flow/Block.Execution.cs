using Latchkey.Engine.Diagnostics;

namespace Latchkey.Flow;

public sealed partial class Block
{
    // Commands entered in one go without waiting; more means a jump loop that would hang the frame.
    private const int MaxStepsWithoutWaiting = 100_000;

    private bool _inRunLoop;
    private bool _hasNext;
    private int _nextIndex;
    private Command? _caller;

    /// <summary>True from start until the block finishes or is stopped, also while it waits or stalls.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The command the block is on while running; null otherwise.</summary>
    public Command? ActiveCommand { get; private set; }

    /// <summary>How many times the block has been started.</summary>
    public int ExecutionCount { get; private set; }

    /// <summary>
    /// Starts the block at a command. A block that is already running is refused with a warning and nothing
    /// changes. When <paramref name="caller"/> is given, that command continues once this block ends.
    /// </summary>
    public bool Execute(int commandIndex = 0, Command? caller = null)
    {
        if (IsRunning)
        {
            Log.Warning($"{this} is already running; not started again");
            return false;
        }
        IsRunning = true;
        ExecutionCount++;
        _caller = caller;
        _nextIndex = commandIndex;
        _hasNext = true;
        Run();
        return true;
    }

    /// <summary>Stops the block where it is; a command waiting for it continues.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        var active = ActiveCommand;
        IsRunning = false;
        _hasNext = false;
        ActiveCommand = null;
        if (active is not null && active.IsExecuting)
        {
            active.IsExecuting = false;
            active.OnStopExecuting();
        }
        ReleaseCaller();
    }

    /// <summary>Forgets the command waiting for this block, so stopping everything resumes nothing.</summary>
    internal void DetachCaller() => _caller = null;

    /// <summary>Gives the waiting command its frame step.</summary>
    internal void Tick()
    {
        var active = ActiveCommand;
        if (IsRunning && !_inRunLoop && active is not null && active.IsExecuting)
        {
            active.OnFrame();
        }
    }

    internal void CommandContinued(Command command, int nextIndex)
    {
        if (command != ActiveCommand || !IsRunning)
        {
            return;
        }
        command.IsExecuting = false;
        _nextIndex = nextIndex;
        _hasNext = true;
        Run();
    }

    // Enters commands until one does not hand on at once. Re-entered from inside a command's enter step
    // (it continued synchronously), the outer loop picks the next command up.
    private void Run()
    {
        if (_inRunLoop)
        {
            return;
        }
        _inRunLoop = true;
        try
        {
            var steps = 0;
            while (IsRunning && _hasNext)
            {
                _hasNext = false;
                var index = _nextIndex;
                if (index < 0 || index >= Commands.Count)
                {
                    Finish();
                    break;
                }
                var command = Commands[index];
                if (!command.Enabled)
                {
                    _nextIndex = index + 1;
                    _hasNext = true;
                    continue;
                }
                if (++steps > MaxStepsWithoutWaiting)
                {
                    Log.Error($"{this}: {MaxStepsWithoutWaiting} commands ran without waiting (a jump loop?); stopped at {command}");
                    Stop();
                    break;
                }
                ActiveCommand = command;
                command.IsExecuting = true;
                try
                {
                    command.OnEnter();
                }
                catch (Exception e)
                {
                    Log.Error($"{this}: {command} failed: {e.Message}");
                    Stop();
                }
            }
        }
        finally
        {
            _inRunLoop = false;
        }
    }

    private void Finish()
    {
        IsRunning = false;
        ActiveCommand = null;
        ReleaseCaller();
    }

    private void ReleaseCaller()
    {
        var caller = _caller;
        _caller = null;
        caller?.Continue();
    }
}
