namespace Latchkey.Engine;

/// <summary>
/// Systems plugged into the frame loop, per slot, ordered by their order number (then by registration).
/// Pointer events, physics, tweening, audio and drawing register here instead of editing the loop.
/// </summary>
public sealed class FrameStages
{
    private readonly List<Entry>[] _slots;
    private int _sequence;

    internal FrameStages()
    {
        var count = Enum.GetValues<FrameSlot>().Length;
        _slots = new List<Entry>[count];
        for (int i = 0; i < count; i++)
        {
            _slots[i] = new List<Entry>();
        }
    }

    /// <summary>Registers a stage in a slot; lower order runs first. A stage may sit in several slots.</summary>
    public void Add(FrameSlot slot, IFrameStage stage, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var list = _slots[(int)slot];
        var entry = new Entry(stage, order, _sequence++);
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order)
        {
            at--;
        }
        list.Insert(at, entry);
    }

    public bool Remove(FrameSlot slot, IFrameStage stage)
    {
        var list = _slots[(int)slot];
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Stage == stage)
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public bool Contains(FrameSlot slot, IFrameStage stage)
    {
        var list = _slots[(int)slot];
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Stage == stage)
            {
                return true;
            }
        }
        return false;
    }

    internal void Run(FrameSlot slot, EngineRuntime runtime)
    {
        var list = _slots[(int)slot];
        for (int i = 0; i < list.Count; i++)
        {
            var stage = list[i].Stage;
            try
            {
                stage.Run(slot);
            }
            catch (Exception e) when (runtime.ShouldSwallow(e, null, stage.GetType().Name))
            {
            }
        }
    }

    private readonly record struct Entry(IFrameStage Stage, int Order, int Sequence);
}
