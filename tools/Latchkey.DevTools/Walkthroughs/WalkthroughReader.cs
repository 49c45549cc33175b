/*
 * Turns walkthrough JSON into a Walkthrough, or throws one DataException that combines the
 * problems met on the way. Read creates a reader for a single document and walks the level, the
 * steps and the expectations through typed helpers such as Text, Slot and Integer. A helper that
 * meets a bad value records it in the shared problems list and returns null, so the walk goes on
 * and later mistakes are reported too. Null alone therefore does not mean failure: an optional key
 * that is absent also gives null, with nothing recorded. Only the count of problems at the end
 * decides whether a Walkthrough is built.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>
/// Reads a walkthrough strictly: unknown keys, a step with no action or two, a slot below 1, a negative wait,
/// an unknown item kind or result word are problems naming the file and the JSON path, all reported together.
/// <code>
/// {"level": "Day01",
///  "steps": [{"tap": "Room/Drawer"}, {"move": "right"}, {"select": 1}, {"drag": 1, "onto": "Room/Keyhole"},
///            {"wait": 2}, {"button": "Close_Bt", "note": "the tutorial"}],
///  "expect": {"result": "win", "passed": true, "nextUnlocked": true, "card": 1, "items": [{"kind": "d_sdt", "amount": 1}]}}
/// </code>
/// </summary>
public sealed class WalkthroughReader
{
    /// <summary>The longest wait a step may ask for: a timed day's whole clock runs out well within it.</summary>
    public const float MaxWaitSeconds = 600f;

    /// <summary>
    /// Serves three purposes: finding a step's action, listing the allowed keys, and wording the
    /// error messages. A new action also needs its own case in Step, because the default branch
    /// there reads "wait".
    /// </summary>
    private static readonly string[] Actions = { "tap", "move", "select", "drag", "wait", "button" };
    private static readonly string[] TopKeys = { "level", "steps", "expect", "note" };
    private static readonly string[] ExpectKeys = { "result", "passed", "nextUnlocked", "card", "items" };

    private readonly string source;
    /// <summary>
    /// Filled through Problem during one Read and checked once at its end; a non-empty list means
    /// no Walkthrough is returned.
    /// </summary>
    private readonly List<DataException> problems = new();

    private WalkthroughReader(string source)
    {
        this.source = source;
    }

    public static Walkthrough Read(string json, string sourceName)
    {
        var reader = new WalkthroughReader(sourceName);
        JsonObject top = JsonTree.ParseObject(json, sourceName);
        reader.OnlyKeys(top, TopKeys);
        // The fallback only keeps the walk going: a missing level has already been recorded, so
        // the throw below comes before it could reach a Walkthrough.
        string level = reader.Text(top, "level", required: true) ?? "";
        var steps = new List<WalkthroughStep>();
        if (reader.Array(top, "steps", required: true) is { } list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // The number comes from the position in the JSON, not from how many steps were
                // accepted, so the third entry is reported as step 3 even when the second one was
                // rejected.
                if (reader.ObjectAt(list, i) is { } node && reader.Step(node, i + 1) is { } step)
                {
                    steps.Add(step);
                }
            }
            // Tests the JSON list rather than steps: when entries exist but were all rejected,
            // their own problems already explain it.
            if (list.Count == 0)
            {
                reader.Problem(list.GetPath(), "a walkthrough needs at least one step");
            }
        }
        // Expectations itself always returns an object, so null here means the key is missing or
        // holds something else, such as an array; both get the same message.
        var expect = top["expect"] is JsonObject e ? reader.Expectations(e) : null;
        if (expect is null)
        {
            reader.Problem("$", "missing object \"expect\": a walkthrough must say what holds at the end");
        }
        if (reader.problems.Count > 0)
        {
            throw DataException.Combine(sourceName, reader.problems);
        }
        // The null-forgiving mark holds because a null expect has added a problem, and any problem
        // has thrown by now.
        return new Walkthrough(sourceName, level, steps, expect!);
    }

    /// <summary>
    /// An unreadable or missing file throws straight from File.ReadAllText and is not gathered into
    /// the combined DataException.
    /// </summary>
    public static Walkthrough Load(string path, string sourceName) => Read(File.ReadAllText(path), sourceName);

    /// <summary>
    /// Returns null only after recording a problem, so a dropped step cannot go unnoticed. Helpers
    /// are called for the action key already known to be present.
    /// </summary>
    private WalkthroughStep? Step(JsonObject node, int number)
    {
        string? note = Text(node, "note", required: false);
        // Looks at keys, not values: {"tap": null} counts as a tap step, and Text then reports the
        // null. {"tap": "A", "wait": 2} finds two actions and is refused.
        var present = Actions.Where(node.ContainsKey).ToArray();
        OnlyKeys(node, [.. Actions, "onto", "note"]);
        if (present.Length != 1)
        {
            Problem(node.GetPath(), present.Length == 0
                ? "a step needs one of " + string.Join(", ", Actions)
                : "a step does one thing; found " + string.Join(" and ", present));
            return null;
        }
        // Records the stray key without returning, so the action's own value is still checked in
        // the same run.
        if (node.ContainsKey("onto") && present[0] != "drag")
        {
            Problem(JsonPathText.Member(node.GetPath(), "onto"), "\"onto\" belongs to a drag step");
        }
        switch (present[0])
        {
            case "tap":
                return Text(node, "tap", required: true) is { } path ? new TapObjectStep(number, note, path) : null;
            case "button":
                return Text(node, "button", required: true) is { } name ? new TapButtonStep(number, note, name) : null;
            case "move":
                string? way = Text(node, "move", required: true);
                if (way is "right" or "left")
                {
                    return new MoveScreenStep(number, note, way == "right");
                }
                if (way is not null)
                {
                    Problem(JsonPathText.Member(node.GetPath(), "move"), $"expected \"right\" or \"left\", found \"{way}\"");
                }
                return null;
            case "select":
                return Slot(node, "select") is { } slot ? new SelectSlotStep(number, note, slot) : null;
            case "drag":
                // Both values are read before either is tested, so a drag with a bad slot and no
                // "onto" reports both mistakes.
                int? from = Slot(node, "drag");
                string? onto = Text(node, "onto", required: true);
                return from is { } s && onto is not null ? new DragSlotStep(number, note, s, onto) : null;
            // Only "wait" is left here. An action added to Actions without a case would land here
            // too, where Number finds no "wait" key and returns null without a problem, losing the
            // step silently.
            default:
                float? seconds = Number(node, "wait");
                // Comparisons with null are false, so a value Number has rejected passes both
                // range tests and ends as null below. The limits themselves are allowed: 0 and 600
                // are accepted, -1 and 601 are not.
                if (seconds is < 0f)
                {
                    Problem(JsonPathText.Member(node.GetPath(), "wait"), "a wait cannot be negative");
                    return null;
                }
                if (seconds is > MaxWaitSeconds)
                {
                    Problem(JsonPathText.Member(node.GetPath(), "wait"), $"a wait of more than {MaxWaitSeconds:0} s would stall the replay");
                    return null;
                }
                return seconds is { } w ? new WaitStep(number, note, w) : null;
        }
    }

    private WalkthroughExpectations? Expectations(JsonObject node)
    {
        OnlyKeys(node, ExpectKeys);
        string? result = Text(node, "result", required: false);
        if (result is not null and not "win" and not "lose")
        {
            Problem(JsonPathText.Member(node.GetPath(), "result"), $"expected \"win\" or \"lose\", found \"{result}\"");
        }
        // Stays null when "items" is absent, while "items": [] gives an empty list, so the two
        // cases remain distinct in the result.
        List<ItemLeft>? items = null;
        if (Array(node, "items", required: false) is { } list)
        {
            items = new List<ItemLeft>();
            for (int i = 0; i < list.Count; i++)
            {
                if (ObjectAt(list, i) is { } entry && Item(entry) is { } item)
                {
                    items.Add(item);
                }
            }
        }
        return new WalkthroughExpectations
        {
            Result = result,
            Passed = Bool(node, "passed"),
            NextUnlocked = Bool(node, "nextUnlocked"),
            CardUnlocked = Integer(node, "card"),
            Items = items,
        };
    }

    private ItemLeft? Item(JsonObject entry)
    {
        OnlyKeys(entry, ["kind", "amount"]);
        string? kind = Text(entry, "kind", required: true);
        // An absent amount means one piece. A wrongly typed amount also becomes 1 here, but
        // Integer has recorded it, so the read still fails.
        int amount = Integer(entry, "amount") ?? 1;
        if (amount < 1)
        {
            Problem(JsonPathText.Member(entry.GetPath(), "amount"), "a stack holds at least one piece");
        }
        if (kind is null)
        {
            return null;
        }
        // Enum.TryParse also accepts numeric text, so the digit test refuses "1003" even if that
        // value is defined. Reading kind[0] cannot fail because Text returns only non-empty
        // strings. Names must match in case.
        if (!Enum.TryParse(kind, ignoreCase: false, out ItemType type) || !Enum.IsDefined(type) || char.IsDigit(kind[0]))
        {
            Problem(JsonPathText.Member(entry.GetPath(), "kind"), $"unknown item kind '{kind}'");
            return null;
        }
        return new ItemLeft(type, amount);
    }

    /// <summary>
    /// Returns a slot of 1 or more, or null with a problem recorded. Integer lets a missing key
    /// pass quietly, so that case is reported here.
    /// </summary>
    private int? Slot(JsonObject node, string key)
    {
        int? slot = Integer(node, key);
        if (slot is < 1)
        {
            Problem(JsonPathText.Member(node.GetPath(), key), $"slots count from 1, found {slot}");
            return null;
        }
        if (!node.ContainsKey(key) || node[key] is null)
        {
            Problem(JsonPathText.Member(node.GetPath(), key), "expected a slot number");
        }
        return slot;
    }

    private void OnlyKeys(JsonObject node, string[] allowed)
    {
        foreach ((string key, _) in node)
        {
            // Written as System.Array because the Array method of this class hides the type's
            // short name. The match is case-sensitive, so "Tap" is unknown.
            if (System.Array.IndexOf(allowed, key) < 0)
            {
                Problem(JsonPathText.Member(node.GetPath(), key), $"unknown key \"{key}\"; expected one of {string.Join(", ", allowed)}");
            }
        }
    }

    /// <summary>
    /// The required flag matters only when the key is absent. A key that is present must hold a
    /// non-empty string even when optional, so "note": "" is a problem.
    /// </summary>
    private string? Text(JsonObject node, string key, bool required)
    {
        if (!node.TryGetPropertyValue(key, out JsonNode? value))
        {
            if (required)
            {
                Problem(node.GetPath(), $"missing key \"{key}\"");
            }
            return null;
        }
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() is { Length: > 0 } text)
        {
            return text;
        }
        Problem(JsonPathText.Member(node.GetPath(), key), $"expected a non-empty string, found {Describe(value)}");
        return null;
    }

    /// <summary>
    /// A missing key gives null with no problem. The finite test refuses numbers beyond float's
    /// range, such as 1e39.
    /// </summary>
    private float? Number(JsonObject node, string key)
    {
        if (!node.TryGetPropertyValue(key, out JsonNode? value))
        {
            return null;
        }
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out float f) && float.IsFinite(f))
        {
            return f;
        }
        Problem(JsonPathText.Member(node.GetPath(), key), $"expected a number, found {Describe(value)}");
        return null;
    }

    /// <summary>
    /// Missing keys are left to the caller. Fractions and values outside int's range are recorded
    /// as problems: 1.5 and 3000000000 both fail.
    /// </summary>
    private int? Integer(JsonObject node, string key)
    {
        if (!node.TryGetPropertyValue(key, out JsonNode? value))
        {
            return null;
        }
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i))
        {
            return i;
        }
        Problem(JsonPathText.Member(node.GetPath(), key), $"expected an integer, found {Describe(value)}");
        return null;
    }

    private bool? Bool(JsonObject node, string key)
    {
        if (!node.TryGetPropertyValue(key, out JsonNode? value))
        {
            return null;
        }
        // JSON null arrives as a C# null, hence the conditional call; it falls to the default and
        // is reported, unlike an absent key.
        switch (value?.GetValueKind())
        {
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                Problem(JsonPathText.Member(node.GetPath(), key), $"expected true or false, found {Describe(value)}");
                return null;
        }
    }

    private JsonArray? Array(JsonObject node, string key, bool required)
    {
        if (!node.TryGetPropertyValue(key, out JsonNode? value))
        {
            if (required)
            {
                Problem(node.GetPath(), $"missing key \"{key}\"");
            }
            return null;
        }
        if (value is JsonArray list)
        {
            return list;
        }
        Problem(JsonPathText.Member(node.GetPath(), key), $"expected an array, found {Describe(value)}");
        return null;
    }

    private JsonObject? ObjectAt(JsonArray list, int index)
    {
        if (list[index] is JsonObject obj)
        {
            return obj;
        }
        // The path is built from the list and the index because a null element has no node to ask
        // for its path.
        Problem(JsonPathText.Index(list.GetPath(), index), $"expected an object, found {Describe(list[index])}");
        return null;
    }

    /// <summary>
    /// JSON null is tested first, since it has no node whose kind could be read.
    /// </summary>
    private static string Describe(JsonNode? node) => node is null ? "null" : node.GetValueKind() switch
    {
        JsonValueKind.String => $"string \"{node.GetValue<string>()}\"",
        JsonValueKind.Number => "number " + node.ToJsonString(),
        JsonValueKind.True or JsonValueKind.False => node.ToJsonString(),
        JsonValueKind.Array => "an array",
        _ => "an object",
    };

    /// <summary>
    /// Records and returns without throwing, which is what lets one run report several mistakes.
    /// </summary>
    private void Problem(string path, string detail) => problems.Add(new DataException(source, path, detail));
}
