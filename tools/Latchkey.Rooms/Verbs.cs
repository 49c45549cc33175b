/*
 * Defines the vocabulary of blocks as two tables, each entry pairing a name and its parameters
 * with a function that makes the flowchart JSON. TemplateBuilder finds a verb by name in one of
 * the tables, VerbCall checks the arguments against the parameters, and only then does the
 * function read them by index and pass them to C. The indexes in a function must therefore follow
 * the order of its parameter list. C is an alias because inside this class the plain name Commands
 * means the table and not the class that builds the JSON.
 */
using A = Latchkey.Rooms.VerbArgument;
using C = Latchkey.Rooms.Commands;

namespace Latchkey.Rooms;

/// <summary>Every verb a room file's blocks may use, and the two triggers that start a block.</summary>
public static class Verbs
{
    /// <summary>
    /// Makes a required parameter, which counts towards the least number of arguments a line must
    /// have.
    /// </summary>
    private static VerbParameter P(string name, VerbArgument kind) => new(name, kind);

    /// <summary>
    /// Makes a parameter that takes zero or more arguments and lifts the upper limit on their
    /// number. It must be the last in its list, because VerbCall checks all surplus arguments
    /// against the last parameter.
    /// </summary>
    private static VerbParameter Rest(string name, VerbArgument kind) => new(name, kind, Rest: true);

    /// <summary>
    /// Looked up for a block's "when", apart from the commands, so "Tapped" inside "do" is reported
    /// as an unknown verb. Dropped reads its kinds from index 1 to the end, and since a rest
    /// parameter may be empty, a line without kinds passes the check and gives an empty array.
    /// </summary>
    public static readonly IReadOnlyList<Verb> Triggers =
    [
        new("Tapped", "the block runs when the object is tapped", [P("object", A.Object)], v => C.Clicked(v.Path(0))),
        new("Dropped", "the block runs when a picked item of one of these kinds is dropped on the object's box", [P("object", A.Object), Rest("kinds", A.Kind)],
            v => C.Dropped(v.Path(0), v.Texts(1))),
    ];

    /// <summary>
    /// Looked up for each line of a block's "do"; names must match exactly, case included. In
    /// ["MoveTo", "Kitchen/Box", [1, 2], 0.5] the point is one argument, so X(1) and Y(1) both read
    /// index 1 and the seconds are at index 2. An optional argument has to be tested with Count
    /// before it is read, as If does, because its index may not exist. UseOr's index counts the
    /// block's commands from 0, so putting a line in ahead of its target means raising the number
    /// in the room file.
    /// </summary>
    public static readonly IReadOnlyList<Verb> Commands =
    [
        new("Show", "shows the object", [P("object", A.Object)], v => C.Show(v.Path(0))),
        new("Hide", "hides the object", [P("object", A.Object)], v => C.Hide(v.Path(0))),
        new("Use", "uses up one piece of the picked item if it is of the kind; otherwise the pick ends and the block stops", [P("kind", A.Kind)], v => C.Use(v.Text(0))),
        new("UseOr", "uses up one piece if the picked item is of the kind; otherwise goes on at the command of that index, the pick kept", [P("kind", A.Kind), P("otherwise", A.Index)],
            v => C.UseOr(v.Text(0), v.Int(1))),
        new("Furniture", "opens or closes furniture of a kind (ChouTi, Gz, ChuangLian, BingXiang): its open picture shows and the boxes inside work only while open",
            [P("object", A.Object), P("kind", A.Text), Rest("inside", A.Object)], v => C.Furniture(v.Path(0), v.Text(1), v.Paths(2))),
        new("DoubleDoors", "as Furniture, for a piece with two doors whose tap area is reshaped on every toggle", [P("object", A.Object), P("kind", A.Text), Rest("inside", A.Object)],
            v => C.DoubleDoors(v.Path(0), v.Text(1), v.Paths(2))),
        new("Removal", "takes the object away for good with the removal sound; the boxes under it start working", [P("object", A.Object), Rest("under", A.Object)],
            v => C.Removal(v.Path(0), v.Paths(1))),
        new("MoveTo", "moves the object to a point over the seconds", [P("object", A.Object), P("to", A.Point), P("seconds", A.Number)],
            v => C.MoveTo(v.Path(0), v.X(1), v.Y(1), v.Float(2))),
        new("MoveToAfterStopping", "as MoveTo, first ending whatever motion the object is in", [P("object", A.Object), P("to", A.Point), P("seconds", A.Number)],
            v => C.MoveToAfterStopping(v.Path(0), v.X(1), v.Y(1), v.Float(2))),
        new("Turn", "turns the object by whole turns about its centre (0.25 is a quarter) over the seconds", [P("object", A.Object), P("turns", A.Number), P("seconds", A.Number)],
            v => C.Turn(v.Path(0), v.Float(1), v.Float(2))),
        new("TurnNamed", "turns an object outside the room, found by name, at an even pace, holding the block", [P("name", A.Name), P("turns", A.Number), P("seconds", A.Number)],
            v => C.TurnNamed(v.Text(0), v.Float(1), v.Float(2))),
        new("Wait", "waits the seconds", [P("seconds", A.Number)], v => C.Wait(v.Float(0))),
        new("Result", "shows the result panel: \"win-<picture>\" or \"lose-<picture>\"", [P("result", A.Text)], v => C.Result(v.Text(0))),
        new("Call", "calls a method by name on an object outside the room with one text", [P("name", A.Name), P("method", A.Text), P("value", A.Text)],
            v => C.Call(v.Text(0), v.Text(1), v.Text(2))),
        new("TakeForCloseUp", "takes the picked item for a close-up; the block stops for another kind", [P("kind", A.Kind)], v => C.TakeForCloseUp(v.Text(0))),
        new("PutBack", "puts the picked item back in its slot", [], _ => C.PutBack()),
        new("If", "runs what follows up to Else or End when the variable is true (or the given value)", [P("variable", A.Variable), new("value", A.Bool, Optional: true)],
            v => C.IfTrue(v.Text(0), v.Count > 1 ? v.Bool(1) : true)),
        new("Else", "what runs when the If did not", [], _ => C.Else()),
        new("End", "ends an If", [], _ => C.End()),
        new("Set", "sets a variable", [P("variable", A.Variable), P("value", A.Bool)], v => C.Set(v.Text(0), v.Bool(1))),
        new("Toggle", "flips a variable", [P("variable", A.Variable)], v => C.Toggle(v.Text(0))),
        new("StopBlock", "stops a running block", [P("block", A.Block)], v => C.StopBlock(v.Text(0))),
        new("Start", "starts another block and goes on at once", [P("block", A.Block)], v => C.Start(v.Text(0))),
        new("Restart", "stops this block and starts the named one from its top (the block itself: a loop)", [P("block", A.Block)], v => C.Restart(v.Text(0))),
        new("Fade", "fades the object's pictures to an alpha without holding the block", [P("object", A.Object), P("alpha", A.Number), P("seconds", A.Number)],
            v => C.Fade(v.Path(0), v.Float(1), v.Float(2))),
        new("AlongPath", "rides a named path at a speed (units a second), looping as asked (None, Loop, PingPong), holding the block or not",
            [P("object", A.Object), P("path", A.Text), P("speed", A.Number), P("loop", A.Text), P("wait", A.Bool)],
            v => C.AlongPath(v.Path(0), v.Text(1), v.Float(2), v.Text(3), v.Bool(4))),
        new("Dash", "dashes to a random point of the rectangle at a speed, holding the block until it arrives",
            [P("object", A.Object), P("speed", A.Number), P("xMin", A.Number), P("xMax", A.Number), P("yMin", A.Number), P("yMax", A.Number)],
            v => C.Dash(v.Path(0), v.Float(1), v.Float(2), v.Float(3), v.Float(4), v.Float(5))),
        new("Music", "changes the background music", [P("clip", A.Text)], v => C.Music(v.Text(0))),
    ];
}
