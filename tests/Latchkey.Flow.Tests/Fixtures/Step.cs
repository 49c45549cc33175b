namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>
/// A test command scripted by a short code: "c" continue, "j3" jump to 3, "s" stop the block, "x" stall,
/// "w" wait until <see cref="Release"/>, "t" throw, "-c" disabled. It writes its index to the trace.
/// </summary>
public sealed class Step : Command
{
    private readonly string _code;
    private readonly List<string> _trace;

    public Step(string code, List<string> trace)
    {
        _trace = trace;
        Enabled = !code.StartsWith('-');
        _code = code.TrimStart('-');
    }

    public int StopCount { get; private set; }

    public override void OnEnter()
    {
        _trace.Add(CommandIndex.ToString());
        switch (_code[0])
        {
            case 'c': Continue(); break;
            case 'j': Continue(int.Parse(_code[1..])); break;
            case 's': StopParentBlock(); break;
            case 't': throw new InvalidOperationException("step " + CommandIndex + " broke");
            default: break; // stall and wait both stay on this command
        }
    }

    public override void OnStopExecuting() => StopCount++;

    public void Release() => Continue();
}
