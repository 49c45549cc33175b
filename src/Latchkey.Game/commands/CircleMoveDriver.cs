using Latchkey.Engine;

namespace Latchkey.Game.Commands;

/// <summary>Gives the circle moves of a flowchart their frame step; added to the flowchart's object on demand.</summary>
public sealed class CircleMoveDriver : Behaviour
{
    // Commands of this object's flowchart only; a copied template registers its own.
    [NonSerialized]
    private List<CircleMove>? _moves;

    internal void Add(CircleMove move)
    {
        _moves ??= new List<CircleMove>();
        if (!_moves.Contains(move))
        {
            _moves.Add(move);
        }
    }

    internal void Remove(CircleMove move) => _moves?.Remove(move);

    protected override void Update()
    {
        if (_moves is null)
        {
            return;
        }
        for (var i = 0; i < _moves.Count; i++)
        {
            _moves[i].Step();
        }
    }
}
