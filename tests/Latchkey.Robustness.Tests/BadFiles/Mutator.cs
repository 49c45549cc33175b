/*
 * Turns the bytes of a valid JSON file into a repeatable series of damaged versions. Mutate walks
 * through the kinds in turn and Make builds one version: some kinds work on raw bytes or ignore
 * the original, while the rest go to MutateTree, which parses the file, changes one node and
 * writes it out again. All choices come from one Random passed down the calls, so an added or
 * removed draw changes the versions that follow. The original array is never written to.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>Makes bad versions of a JSON file from a fixed seed, cycling through every kind of damage.</summary>
public static class Mutator
{
    /// <summary>
    /// Stands in the tree for a number that JsonValue could not carry as a double. The control
    /// characters keep it from matching real text in a file.
    /// </summary>
    private const string HugePlaceholder = "\u0001huge\u0001";
    /// <summary>
    /// Kept as raw JSON text, since several fit no common type: 2147483648 is one past the largest
    /// int, and 1e400 is beyond double.
    /// </summary>
    private static readonly string[] HugeNumbers = ["1e400", "-1e400", "2147483648", "-2147483649", "9223372036854775808", "1.7976931348623157e308", "123456789012345678901234567890", "-0", "1e-400"];
    private static readonly string[] WrongRoots = ["42", "\"text\"", "true", "null", "-1", "1e999"];

    /// <summary>
    /// Lazy: each version is made when the caller asks for it, and enumerating again restarts from
    /// the seed. With ten kinds, a count of 100 gives ten versions of each.
    /// </summary>
    public static IEnumerable<Mutation> Mutate(byte[] original, int seed, int count)
    {
        var random = new Random(seed);
        MutationKind[] kinds = Enum.GetValues<MutationKind>();
        for (int i = 0; i < count; i++)
        {
            yield return Make(kinds[i % kinds.Length], original, random);
        }
    }

    private static Mutation Make(MutationKind kind, byte[] original, Random random)
    {
        switch (kind)
        {
            case MutationKind.Empty:
                return new Mutation(kind, random.Next(2) == 0 ? "no bytes" : "only a byte-order mark", random.Next(2) == 0 ? [] : [0xEF, 0xBB, 0xBF]);
            case MutationKind.Truncated:
            {
                // Anywhere before the closing bracket, so the cut always shows.
                int end = LastNonSpace(original);
                // The upper bound is exclusive, so the last non-blank byte is always cut off. For
                // {"a":1} and a newline, end is 6 and at most 5 bytes remain. Max keeps the range
                // valid when end is 0.
                int length = random.Next(0, Math.Max(end, 1));
                return new Mutation(kind, $"{length} of {original.Length} bytes", original[..length]);
            }
            case MutationKind.BytesFlipped:
            {
                byte[] bytes = (byte[])original.Clone();
                int flips = random.Next(1, 9);
                for (int f = 0; f < flips && bytes.Length > 0; f++)
                {
                    // The mask is never 0, so each hit changes the byte it lands on, though two
                    // hits may land on the same one.
                    bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                }
                return new Mutation(kind, $"{flips} bytes", bytes);
            }
            case MutationKind.WrongRoot:
            {
                string root = WrongRoots[random.Next(WrongRoots.Length)];
                return new Mutation(kind, root, Encoding.UTF8.GetBytes(root));
            }
            case MutationKind.DeepNesting:
            {
                int depth = random.Next(200, 20_000);
                bool array = random.Next(2) == 0;
                // Brackets are balanced, so depth is the only thing wrong: 3 levels would be
                // [[[]]] or {"a":{"a":{"a":1}}}.
                string text = array ? new string('[', depth) + new string(']', depth) : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);
                return new Mutation(kind, $"{depth} levels", Encoding.UTF8.GetBytes(text));
            }
            case MutationKind.BadEncoding:
            {
                byte[] junk = random.Next(3) switch
                {
                    0 => [0xFF, 0xFE],
                    1 => [0xC3, 0x28],
                    _ => [0xED, 0xA0, 0x80],
                };
                // The position may equal the length, which appends the junk. It is inserted, so no
                // original byte is lost.
                int at = random.Next(original.Length + 1);
                return new Mutation(kind, $"{Convert.ToHexString(junk)} at {at}", [.. original[..at], .. junk, .. original[at..]]);
            }
            default:
                return MutateTree(kind, original, random);
        }
    }

    /// <summary>Damage to the parsed tree: a value of the wrong type, a number past every range, a key gone or added.</summary>
    private static Mutation MutateTree(MutationKind kind, byte[] original, Random random)
    {
        // Needs an original that parses, as a syntax error would throw here. A file holding just
        // null gives a null root and an empty node list.
        JsonNode? root = JsonNode.Parse(StripBom(original));
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        string detail;
        switch (kind)
        {
            case MutationKind.WrongValueType:
            {
                // The root has no parent to replace it in, so it is chosen only when nothing else
                // exists, and Replace then leaves it as it is.
                JsonNode target = Pick(nodes, n => n.Parent is not null, random) ?? root!;
                detail = target.GetPath();
                Replace(target, WrongTypeFor(target, random));
                break;
            }
            case MutationKind.HugeNumber:
            {
                // A file without numbers gets the huge number in place of some other value; if
                // there is none below the root, the text stays unchanged.
                JsonNode? target = Pick(nodes, n => n is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number, random)
                    ?? Pick(nodes, n => n.Parent is not null, random);
                detail = target?.GetPath() ?? "$";
                if (target is not null)
                {
                    Replace(target, JsonValue.Create(HugePlaceholder));
                }
                break;
            }
            case MutationKind.MissingKey:
            {
                // Empty objects are left out because they have no key to remove, and Next(0) would
                // give index 0 into nothing.
                var owner = (JsonObject?)Pick(nodes, n => n is JsonObject o && o.Count > 0, random);
                if (owner is null)
                {
                    detail = "no object with keys";
                    break;
                }
                string key = owner.ElementAt(random.Next(owner.Count)).Key;
                detail = owner.GetPath() + "." + key;
                owner.Remove(key);
                break;
            }
            default:
            {
                var owner = (JsonObject?)Pick(nodes, n => n is JsonObject, random);
                detail = owner?.GetPath() ?? "no object";
                owner?.Add("unexpected" + random.Next(100), random.Next(2) == 0 ? JsonValue.Create(1) : JsonValue.Create("x"));
                break;
            }
        }

        string text = root?.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) ?? "null";
        text = text.Replace("\"\\u0001huge\\u0001\"", HugeNumbers[random.Next(HugeNumbers.Length)], StringComparison.Ordinal);
        return new Mutation(kind, detail, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Offers one sample of each JSON type the target does not have, plus null. A number can become
    /// "1", true, [], {} or null. The samples are built on demand, so only the chosen one is
    /// created.
    /// </summary>
    private static JsonNode? WrongTypeFor(JsonNode target, Random random)
    {
        var others = new List<Func<JsonNode?>>();
        var valueKind = target.GetValueKind();
        if (valueKind != System.Text.Json.JsonValueKind.String) others.Add(() => JsonValue.Create("1"));
        if (valueKind != System.Text.Json.JsonValueKind.Number) others.Add(() => JsonValue.Create(7));
        if (valueKind is not System.Text.Json.JsonValueKind.True and not System.Text.Json.JsonValueKind.False) others.Add(() => JsonValue.Create(true));
        if (valueKind != System.Text.Json.JsonValueKind.Array) others.Add(() => new JsonArray());
        if (valueKind != System.Text.Json.JsonValueKind.Object) others.Add(() => new JsonObject());
        others.Add(() => null);
        return others[random.Next(others.Count)]();
    }

    /// <summary>
    /// Assigning null stores a JSON null and keeps the key or the array slot; it does not remove
    /// it.
    /// </summary>
    private static void Replace(JsonNode target, JsonNode? value)
    {
        switch (target.Parent)
        {
            case JsonObject parent:
                parent[target.GetPropertyName()] = value;
                break;
            case JsonArray parent:
                parent[target.GetElementIndex()] = value;
                break;
        }
    }

    /// <summary>
    /// Returns null when nothing qualifies, and draws no random number in that case.
    /// </summary>
    private static JsonNode? Pick(List<JsonNode> nodes, Func<JsonNode, bool> accept, Random random)
    {
        var candidates = nodes.Where(accept).ToList();
        return candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
    }

    /// <summary>
    /// Lists parents before their children. JSON null appears as a C# null without a parent link,
    /// so it is skipped and can never be picked.
    /// </summary>
    private static void Collect(JsonNode? node, List<JsonNode> into)
    {
        if (node is null)
        {
            return;
        }
        into.Add(node);
        if (node is JsonObject obj)
        {
            foreach (var pair in obj) Collect(pair.Value, into);
        }
        else if (node is JsonArray array)
        {
            foreach (var item in array) Collect(item, into);
        }
    }

    /// <summary>
    /// GetString would keep the byte-order mark as a character, which the JSON parser rejects.
    /// Versions made from the tree are therefore written without it.
    /// </summary>
    private static string StripBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3) : Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Gives 0 for an empty or all-blank file as well as for a single character. For {} followed by
    /// \r\n it steps back from 3 to 1.
    /// </summary>
    private static int LastNonSpace(byte[] bytes)
    {
        int i = bytes.Length - 1;
        while (i >= 0 && bytes[i] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
        {
            i--;
        }
        return Math.Max(i, 0);
    }
}
