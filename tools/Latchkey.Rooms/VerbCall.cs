/*
 * Holds the arguments of one verb line and gives them to the verb's builder by position. The
 * constructor checks their number and then each one against its parameter, so the builder only
 * runs on a line that passed. References are looked up in the room's context, which must already
 * hold the objects, item kinds, blocks and variables.
 */
using System.Text.Json;

namespace Latchkey.Rooms;

/// <summary>One use of a verb in a block: its arguments checked against the room, then read by the verb's builder.</summary>
public sealed class VerbCall
{
    private readonly IReadOnlyList<RoomValue> arguments;
    private readonly RoomContext room;

    public VerbCall(Verb verb, RoomValue line, IReadOnlyList<RoomValue> arguments, RoomContext room, int blockLength)
    {
        this.arguments = arguments;
        this.room = room;
        var parameters = verb.Parameters;
        // Furniture has two required parameters and a rest, so it takes two or more arguments; If
        // has one required and one optional, so it takes one or two.
        int least = parameters.Count(p => !p.Rest && !p.Optional);
        bool open = parameters.Any(p => p.Rest);
        if (arguments.Count < least || (!open && arguments.Count > parameters.Length))
        {
            throw new RoomFileException(line.Line, $"{verb.Name} takes {string.Join(", ", parameters.Select(p => p.ToString()))}; given {arguments.Count} argument(s)");
        }
        for (int i = 0; i < arguments.Count; i++)
        {
            // Arguments past the last parameter are checked against that last one, so a rest
            // parameter has to stand at the end. With five arguments for Furniture, the third to
            // fifth are all checked as "inside".
            Check(verb, parameters[Math.Min(i, parameters.Length - 1)], arguments[i], blockLength);
        }
    }

    public int Count => arguments.Count;

    public string Text(int i) => arguments[i].Text;

    public string[] Texts(int from) => arguments.Skip(from).Select(a => a.Text).ToArray();

    /// <summary>
    /// Room files write paths without the root, so "Kitchen/Fridge" becomes "Room/Kitchen/Fridge".
    /// </summary>
    public string Path(int i) => "Room/" + arguments[i].Text;

    public string[] Paths(int from) => arguments.Skip(from).Select(a => "Room/" + a.Text).ToArray();

    public float Float(int i) => arguments[i].Float;

    public int Int(int i) => arguments[i].Int;

    public bool Bool(int i) => arguments[i].Bool;

    public float X(int i) => room.Point(arguments[i]).X;

    public float Y(int i) => room.Point(arguments[i]).Y;

    private void Check(Verb verb, VerbParameter parameter, RoomValue value, int blockLength)
    {
        string what = $"{verb.Name}'s {parameter.Name}";
        // The cases with a condition match only when the reference is bad; a good one falls out of
        // the switch. Reading value.Text in the condition already throws for a value that is not a
        // text.
        switch (parameter.Kind)
        {
            case VerbArgument.Object when !room.HasObject(value.Text):
                throw new RoomFileException(value.Line, $"{what}: the room has no object '{value.Text}'");
            case VerbArgument.Kind when !room.GivesKind(value.Text):
                throw new RoomFileException(value.Line, $"{what}: no pick-up of the room gives item kind '{value.Text}'");
            case VerbArgument.Block when !room.HasBlock(value.Text):
                throw new RoomFileException(value.Line, $"{what}: the room has no block '{value.Text}'");
            case VerbArgument.Variable when !room.HasVariable(value.Text):
                throw new RoomFileException(value.Line, $"{what}: the room declares no variable '{value.Text}'");
            case VerbArgument.Number:
                // Read only for its check: the property throws when the value is of another kind.
                _ = value.Number;
                break;
            case VerbArgument.Bool:
                _ = value.Bool;
                break;
            case VerbArgument.Name or VerbArgument.Text:
                _ = value.Text;
                break;
            // The count itself is allowed, which points just past the last command: a block of
            // four commands takes 0 to 4.
            case VerbArgument.Index when value.Int < 0 || value.Int > blockLength:
                throw new RoomFileException(value.Line, $"{what}: {value.Int} is not a command of this block (0 to {blockLength})");
            case VerbArgument.Point:
                _ = room.Point(value);
                break;
        }
        if (value.Kind == JsonValueKind.Null)
        {
            throw new RoomFileException(value.Line, $"{what} is null");
        }
    }
}
