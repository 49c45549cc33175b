/*
 * Lints the JSON of every level template and reports each finding to LintContent with the file, a
 * JSON path and a message. A new instance is made per template because the set of obtainable kinds
 * belongs to one level. The instance Run collects the script calls once, lets StoredItems fill
 * that set, and only then lets KindsAndPaths compare the kinds taken against it. In between, each
 * call is followed to its target object, to a method on that object's component types by
 * reflection, and for a few methods to what the argument names.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Templates;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// Checks of one level template beyond its strict load: blocks started by name exist where they are started,
/// called objects and methods exist, stored item numbers are in the item table, every kind a target or command
/// takes can be obtained in the level, picture paths resolve, results name a picture, cards exist.
/// </summary>
public sealed class TemplateChecks
{
    public const string ResultAtlas = "Sprites/Main/UI1";

    private readonly LintContent content;
    private readonly TemplateNode root;
    private readonly string file;
    /// <summary>
    /// Kinds of the items this level stores, whether by a StoreItem component or a StoreItem call.
    /// Item adds to it and Kind reads it.
    /// </summary>
    private readonly HashSet<ItemType> obtainable = new();

    private TemplateChecks(LintContent content, string name, TemplateNode root)
    {
        this.content = content;
        this.root = root;
        file = LintContent.FileOf(LintContent.TemplateFolder + "/" + name);
    }

    public static void Run(LintContent content)
    {
        foreach ((string name, TemplateNode root) in content.Templates)
        {
            new TemplateChecks(content, name, root).Run();
        }
    }

    private void Run()
    {
        var calls = ScriptCall.In(root).ToList();
        // Has to run before KindsAndPaths: with the set still empty, every valid kind would be
        // reported as impossible to obtain.
        StoredItems(calls);
        BlocksByName();
        bool wins = false;
        foreach (var call in calls)
        {
            Call(call);
            // The or-assignment keeps a win found earlier. Only the prefix counts, so "win-3" sets
            // it while "win" and "lose-2" do not, and a call that was reported as a problem still
            // counts as a win.
            wins |= call.Method == "ShowJieSuan_PanelInfo" && call.Value?.StartsWith("win-", StringComparison.Ordinal) == true;
        }
        if (!wins)
        {
            Problem("$", "no script ends the level with a win (ShowJieSuan_PanelInfo \"win-...\")");
        }
        KindsAndPaths();
    }

    private void StoredItems(List<ScriptCall> calls)
    {
        foreach (var node in root.All())
        {
            foreach (var component in node.Components().Where(c => c.Type == "StoreItem"))
            {
                // When no Id is read the number becomes "", which does not parse, so Item reports
                // the component instead of passing over it.
                Item(JsonWalk.Integer(component.Json, "Id")?.ToString() ?? "", component.Path + ".Id");
            }
        }
        foreach (var call in calls.Where(c => c.Method == "StoreItem"))
        {
            Item(call.Value ?? "", call.Path + ".value");
        }
    }

    /// <summary>
    /// Turns an item number into its kind through the item table. Text that is not an integer and a
    /// number without an entry end in the same problem, and neither adds a kind.
    /// </summary>
    private void Item(string number, string place)
    {
        if (int.TryParse(number, out int id) && content.Items.TryGetValue(id, out ItemType kind))
        {
            obtainable.Add(kind);
        }
        else
        {
            Problem(place, $"item number '{number}' is not in data/Jsons/Item.json");
        }
    }

    private void BlocksByName()
    {
        foreach (var node in root.All())
        {
            foreach (var component in node.Components())
            {
                // Walks the nested objects too, since each may carry its own flowchart reference,
                // and block names are checked against the reference in the same object.
                foreach ((JsonObject json, string path) in JsonWalk.Objects(component.Json, component.Path))
                {
                    string? reference = JsonWalk.Text(json, "Flowchart") ?? JsonWalk.Text(json, "flowchart");
                    if (reference is null)
                    {
                        continue;
                    }
                    var blocks = BlocksOf(root.Resolve(reference));
                    foreach ((string key, JsonNode? value) in json)
                    {
                        // A key such as "StartBlock" matches, "Blocks" does not. Empty names are
                        // skipped. Comparing with true makes a null set count as a miss, so names
                        // are also reported when the reference leads to no flowchart.
                        if ((key.EndsWith("Block", StringComparison.Ordinal) || key == "BlockName") && value?.ToString() is { Length: > 0 } block
                            && blocks?.Contains(block) != true)
                        {
                            Problem(path + "." + key, $"block '{block}' is not in the flowchart at {reference}");
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Checks from the outside in: target, object, method, argument. A failed stage returns,
    /// because the later ones depend on it.
    /// </summary>
    private void Call(ScriptCall call)
    {
        var place = call.Path;
        if (call.Target.Length == 0)
        {
            Problem(place + ".targetObjectName", "no target object");
            return;
        }
        if (call.Method is null)
        {
            return;
        }
        // Null means no such object was found. An empty list means it exists without usable
        // component types, and then falls through to the missing method problem.
        var types = TargetTypes(call.Target, out TemplateNode? target);
        if (types is null)
        {
            Problem(place + ".targetObjectName", $"no object '{call.Target}' in the level or the game scene");
            return;
        }
        if (!types.Any(t => HasMethod(t, call.Method)))
        {
            Problem(place + ".methodName", $"'{call.Target}' has no method '{call.Method}'");
            return;
        }
        string value = call.Value ?? "";
        switch (call.Method)
        {
            case "ShowJieSuan_PanelInfo":
                Result(value, place + ".value");
                break;
            case "UpdateCardInfo":
                if (!int.TryParse(value, out int card) || !Has("Jsons/Card", "Id", card))
                {
                    Problem(place + ".value", $"card '{value}' is not in data/Jsons/Card.json");
                }
                break;
            case "BlockStartExecution":
                // A null target here means the object was found outside the level, so the game
                // scene's data flowchart is used. For a level object, a missing "flowchart" entry
                // becomes "", which Resolve turns into null, giving the "cannot be found" problem.
                var blocks = target is null ? DataFlowchartBlocks() : BlocksOf(root.Resolve(JsonWalk.Text(FirstWith(target, "flowchart"), "flowchart") ?? ""));
                if (blocks is null)
                {
                    Problem(place + ".value", $"block '{value}' is started on '{call.Target}', whose flowchart cannot be found");
                }
                else if (!blocks.Contains(value))
                {
                    Problem(place + ".value", $"block '{value}' is not in the flowchart of '{call.Target}'");
                }
                break;
            case "ChangeBGAC":
                if (content.Store.Load<AudioClip>(value) is null)
                {
                    Problem(place + ".value", $"no sound '{value}'");
                }
                break;
        }
    }

    /// <summary>
    /// Splits "win-3" into the outcome "win" and the picture "3", which must be in the result
    /// atlas.
    /// </summary>
    private void Result(string value, string place)
    {
        string[] parts = value.Split('-');
        if (parts.Length < 2)
        {
            Problem(place, $"result '{value}' needs a hyphen between the outcome and the picture");
            return;
        }
        // Does not return, so a wrong outcome and a missing picture are both reported in one run.
        if (parts[0] is not "win" and not "lose")
        {
            Problem(place, $"result '{value}' must start with win or lose");
        }
        if (content.Store.Load<SpriteAtlas>(ResultAtlas)?.Find(parts[1]) is null)
        {
            Problem(place, $"no result picture '{parts[1]}' in {ResultAtlas}");
        }
    }

    private void KindsAndPaths()
    {
        foreach (var node in root.All())
        {
            foreach (var component in node.Components())
            {
                foreach ((JsonObject json, string path) in JsonWalk.Objects(component.Json, component.Path))
                {
                    foreach ((string key, JsonNode? value) in json)
                    {
                        if (key is "itemTypes" && value is JsonArray kinds)
                        {
                            for (int i = 0; i < kinds.Count; i++)
                            {
                                // The index goes into the place, so the second kind of a list is
                                // reported at "itemTypes[1]".
                                Kind(kinds[i], $"{path}.{key}[{i}]");
                            }
                        }
                        else if (key is "itemType" or "Kind")
                        {
                            Kind(value, path + "." + key);
                        }
                        else if (key is "SpritePath" && value?.ToString() is { Length: > 0 } sprite && content.Store.Load<Sprite>(sprite) is null)
                        {
                            Problem(path + "." + key, $"no sprite '{sprite}'");
                        }
                    }
                }
            }
        }
    }

    private void Kind(JsonNode? value, string place)
    {
        string text = value?.ToString() ?? "";
        ItemType kind;
        // Accepts a number or a case-sensitive name. IsDefined is needed on both branches: the
        // cast takes a number that no member has, and TryParse can combine comma-separated names
        // into such a value. A null value arrives as "" and is unknown.
        bool known = int.TryParse(text, out int number) ? Enum.IsDefined(kind = (ItemType)number) : Enum.TryParse(text, false, out kind) && Enum.IsDefined(kind);
        if (!known)
        {
            Problem(place, $"unknown item kind '{text}'");
        }
        else if (!obtainable.Contains(kind))
        {
            Problem(place, $"kind {kind} is taken here but no item of it can be obtained in this level");
        }
    }

    /// <summary>Component types of the object a call names: in the level, else in the game scene, else the known ones.</summary>
    private List<Type>? TargetTypes(string name, out TemplateNode? inLevel)
    {
        // The first match, parents first, wins. A level object without components gives an empty
        // sequence rather than null, so it still hides an object of that name in the game scene.
        inLevel = root.All().FirstOrDefault(n => n.Name == name);
        IEnumerable<string>? typeNames = inLevel?.Components().Select(c => c.Type);
        if (typeNames is null && content.GameScene is { } scene)
        {
            typeNames = scene.SelectMany(r => r.All()).FirstOrDefault(n => n.Name == name)?.Components().Select(c => c.Type);
        }
        if (typeNames is null && KnownGameObjects.Components.TryGetValue(name, out var known))
        {
            typeNames = known;
        }
        // OfType drops the names for which no type was found, while a null sequence stays null to
        // tell the caller the object is missing.
        return typeNames?.Select(t => TemplateTypes.Find(t, typeof(Component), out _)).OfType<Type>().ToList();
    }

    private static bool HasMethod(Type type, string method)
    {
        // Climbs the base types one by one because GetMethods on a derived type leaves out private
        // methods declared in its bases. Methods with two or more parameters do not count, as a
        // call carries one value at most.
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(m => m.Name == method && m.GetParameters().Length <= 1))
            {
                return true;
            }
        }
        return false;
    }

    private HashSet<string>? DataFlowchartBlocks()
    {
        var canvas = content.GameScene?.FirstOrDefault(r => r.Name == "UICanvas");
        // Takes the first object in the UICanvas tree that has a Flowchart component and "Data" in
        // its name. Without a scene, canvas or match the result is null.
        var data = canvas?.All().FirstOrDefault(n => n.Has("Flowchart") && n.Name.Contains("Data", StringComparison.Ordinal));
        return BlocksOf(data);
    }

    /// <summary>
    /// Falls back to an empty object, so the caller can look the key up without a null check.
    /// </summary>
    private static JsonObject FirstWith(TemplateNode node, string key) =>
        node.Components().Select(c => c.Json).FirstOrDefault(c => c.ContainsKey(key)) ?? new JsonObject();

    /// <summary>
    /// Null means there is no flowchart or no Blocks array; an empty array gives an empty set,
    /// which callers report as a missing block instead of a missing flowchart.
    /// </summary>
    private static HashSet<string>? BlocksOf(TemplateNode? node)
    {
        var flowchart = node?.Components().FirstOrDefault(c => c.Type == "Flowchart").Json;
        return flowchart?["Blocks"] is JsonArray blocks
            ? blocks.OfType<JsonObject>().Select(b => JsonWalk.Text(b, "Name") ?? "").ToHashSet(StringComparer.Ordinal)
            : null;
    }

    /// <summary>
    /// A table that is not loaded counts as having no such row, so the id is then reported as
    /// missing.
    /// </summary>
    private bool Has(string table, string key, int id) =>
        content.Tables.TryGetValue(table, out var rows) && rows.OfType<JsonObject>().Any(r => JsonWalk.Integer(r, key) == id);

    private void Problem(string place, string detail) => content.Problem(file, place, detail);
}
