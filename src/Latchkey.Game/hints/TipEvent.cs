using Latchkey.Engine;

namespace Latchkey.Game.Hints;

/// <summary>On each answer picture: the record it shows, shared with the catalogue (not a copy).</summary>
public sealed class TipEvent : Behaviour
{
    public Tip? Tip;
}
