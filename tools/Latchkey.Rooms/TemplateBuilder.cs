/*
 * Runs the build of one level in a fixed order: variables, block names, object tree, delayed
 * checks, block commands and finally the level start. The steps share a context of known names,
 * and each checks its references against what earlier steps registered, so reordering them would
 * turn good references into faults. Work on single entries goes through Guard, which turns a
 * RoomFileException into an entry in the problem list and lets the build go on. Build hands out
 * the template only if that list stayed empty.
 */
using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>
/// Makes a day's level template from its room file and the art's placements: the object tree under "room",
/// the flowchart of "variables" and "blocks". Every fault is collected with its line; a room with faults
/// gives no template.
/// </summary>
public sealed partial class TemplateBuilder
{
    private readonly RoomFile file;
    private readonly Room room;
    private readonly RoomContext context;
    private readonly ItemTable items;
    private readonly List<RoomProblem> problems = [];

    // Objects named before the whole tree is known (a look spot's views), checked once it is.
    private readonly List<(RoomValue Path, string Piece)> laterChecks = [];

    private TemplateBuilder(RoomFile file, Placements art, ItemTable items)
    {
        this.file = file;
        this.items = items;
        room = new Room(art);
        context = new RoomContext(art);
    }

    /// <summary>
    /// Makes a new builder for each call, because the names and problems gathered belong to one
    /// file. The problems come in the order they were found, which need not be line order.
    /// </summary>
    public static (JsonObject? Template, IReadOnlyList<RoomProblem> Problems) Build(RoomFile file, Placements art, ItemTable items)
    {
        var builder = new TemplateBuilder(file, art, items);
        var template = builder.Template();
        return (builder.problems.Count == 0 ? template : null, builder.problems);
    }

    private JsonObject? Template()
    {
        var root = file.Root;
        var variables = new JsonArray();
        foreach (var variable in root["variables"]?.Items ?? [])
        {
            Guard(() =>
            {
                if (!context.AddVariable(variable.Text))
                {
                    throw new RoomFileException(variable.Line, $"variable '{variable.Text}' is declared twice");
                }
                variables.Add(Commands.Bool(variable.Text));
            });
        }
        var blocks = root["blocks"]?.Items ?? [];
        // Only the names are taken in this pass. Code locks and other blocks may refer to a block
        // further down, so all names must be known before any reference is checked.
        foreach (var block in blocks)
        {
            Guard(() =>
            {
                var name = block.Required("name");
                if (!context.AddBlock(name.Text))
                {
                    throw new RoomFileException(name.Line, $"block '{name.Text}' is given twice", name.Text);
                }
            });
        }

        var roomNode = new Node("Room");
        // A missing "room" is recorded as a fault and the loop then runs over nothing, so the
        // blocks are still checked.
        foreach (var child in Required(root, "room")?.Items ?? [])
        {
            if (Object(child, "", default) is { } node)
            {
                roomNode.Add(node);
            }
        }
        foreach (var (path, piece) in laterChecks.Where(c => !context.HasObject(c.Path.Text)))
        {
            problems.Add(new RoomProblem(file.Name, path.Line, piece, $"the room has no object '{path.Text}'"));
        }
        var flowchart = new List<(string, JsonNode?)>();
        if (variables.Count > 0)
        {
            flowchart.Add(("Variables", variables));
        }
        // Must come after the tree, since verbs check their object paths and item kinds against
        // what the tree registered.
        flowchart.Add(("Blocks", new JsonArray(blocks.Select(Block).OfType<JsonNode>().ToArray())));
        var template = new Node(file.Level).Add(roomNode).Add(new Node("Script").With("Flowchart", flowchart.ToArray()));
        if (root["levelStart"] is { } start)
        {
            Guard(() => template.Add(LevelStart(start)));
        }
        return template.Build();
    }

    private Node LevelStart(RoomValue start)
    {
        var block = start.Required("block");
        if (!context.HasBlock(block.Text))
        {
            throw new RoomFileException(block.Line, $"levelStart: the room has no block '{block.Text}'");
        }
        return new Node(start.Required("name").Text)
            .With("LevelStart", ("Flowchart", "@Script#Flowchart"), ("BlockName", block.Text))
            .With("MotionStopper");
    }

    private JsonObject? Block(RoomValue block)
    {
        // A missing or wrong name was already reported when the names were registered. The "?"
        // lets the block's other faults be found without reporting that one again.
        string name = block["name"]?.IsString == true ? block["name"]!.Text : "?";
        JsonObject? trigger = null;
        if (block["when"] is { } when)
        {
            trigger = Guard(() => Call(when, Verbs.Triggers, 0), name);
        }
        var lines = block["do"]?.Items ?? [];
        var commands = new List<JsonObject>();
        foreach (var line in lines)
        {
            // The full line count is passed, faulty lines included, because command indexes refer
            // to the list as written. Leaving out a faulty line shifts the ones after it, but then
            // no template is given out.
            if (Guard(() => Call(line, Verbs.Commands, lines.Count), name) is { } command)
            {
                commands.Add(command);
            }
        }
        return Commands.Block(name, trigger, commands.ToArray());
    }

    /// <summary>
    /// Serves both triggers and commands, which share the form ["Wait", 2]: the first item picks
    /// the verb and the rest become its arguments. The VerbCall constructor checks them before the
    /// verb's builder reads any.
    /// </summary>
    private JsonObject Call(RoomValue line, IReadOnlyList<Verb> verbs, int blockLength)
    {
        if (!line.IsArray || line.Items.Count == 0 || !line.Items[0].IsString)
        {
            throw new RoomFileException(line.Line, "a command is a list: [\"Verb\", arguments…]");
        }
        var word = line.Items[0];
        var verb = verbs.FirstOrDefault(v => v.Name == word.Text)
            ?? throw new RoomFileException(word.Line, $"unknown verb '{word.Text}' (known: {string.Join(", ", verbs.Select(v => v.Name))})");
        return verb.Build(new VerbCall(verb, line, line.Items.Skip(1).ToList(), context, blockLength));
    }

    private RoomValue? Required(RoomValue value, string key) => Guard(() => value.Required(key));

    /// <summary>
    /// Catches RoomFileException alone; other exceptions end the build. A piece named by the
    /// exception wins over the one passed in, as it is closer to the fault.
    /// </summary>
    private T? Guard<T>(Func<T> action, string? piece = null) where T : class
    {
        try
        {
            return action();
        }
        catch (RoomFileException e)
        {
            problems.Add(new RoomProblem(file.Name, e.Line, e.Piece ?? piece, e.Message));
            return null;
        }
    }

    private void Guard(Action action) => Guard<object>(() =>
    {
        // The generic Guard needs a result of a reference type, so this returns the builder
        // itself, and the result is dropped.
        action();
        return this;
    });
}
