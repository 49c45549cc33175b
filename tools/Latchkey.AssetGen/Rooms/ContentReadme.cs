/*
 * Generates two documents for room authors and tools from the live code. Run finds the repository
 * from the data folder, then Render builds the README and PainterListText builds the JSON list,
 * both from PainterCatalogue. Write touches a file only when its text differs. Text for both
 * therefore has to be the same on each run, which the sorted painter and colour tables help to
 * ensure.
 */
using System.Text;
using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.Rooms;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// Writes content/README.md: the hand-written lesson (ContentReadme.md beside this file) followed by the
/// lists of room objects, piece styles, verbs, painters and colours taken from the code, so they cannot go stale.
/// </summary>
public sealed class ContentReadme : IGenerator
{
    public string Name => "readme";

    /// <summary>
    /// Lower numbers run first, so this comes before the items generator at 20.
    /// </summary>
    public int Order => 5;

    public void Run(GeneratorContext context)
    {
        // Takes the parent of the data folder, so DataRoot must not end with a separator;
        // otherwise the result would be the data folder itself.
        var repository = Path.GetDirectoryName(context.DataRoot)!;
        var path = Path.Combine(repository, RoomFile.Folder, "README.md");
        var text = Render(repository);
        Write(path, text, "content/README.md");
        Write(Path.Combine(repository, PainterList.File), PainterListText(), PainterList.File);
    }

    private static void Write(string path, string text, string shown)
    {
        // Leaving an identical file alone keeps its timestamp and prints no message.
        if (File.Exists(path) && File.ReadAllText(path) == text)
            return;
        File.WriteAllText(path, text);
        Console.WriteLine("wrote " + shown);
    }

    /// <summary>The painters and their parameters for the linter, which cannot load the painters themselves.</summary>
    public static string PainterListText()
    {
        var list = new System.Text.Json.Nodes.JsonObject();
        foreach (var (name, method) in PainterCatalogue.All)
        {
            var parameters = new System.Text.Json.Nodes.JsonArray();
            // The canvas is skipped because the program supplies it; a room file cannot set it.
            foreach (var p in method.GetParameters().Skip(1))
            {
                // "area" marks plain SKRect parameters, the type PainterCall may fill from the
                // target rectangle, and "painting" marks callbacks that hold nested painters. Both
                // must follow the type checks in PainterCall and PainterArguments.
                parameters.Add(new System.Text.Json.Nodes.JsonObject
                {
                    ["name"] = p.Name,
                    ["optional"] = p.HasDefaultValue,
                    ["area"] = p.ParameterType == typeof(SkiaSharp.SKRect),
                    ["painting"] = p.ParameterType == typeof(Action<SkiaSharp.SKCanvas, SkiaSharp.SKRect>),
                });
            }
            list[name] = new System.Text.Json.Nodes.JsonObject { ["signature"] = PainterCall.Signature(method), ["parameters"] = parameters };
            // The key is written only when true, so a reader must take its absence as false.
            if (PainterCatalogue.PicturesOnly(method))
                list[name]!["picturesOnly"] = true;
        }
        return list.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
    }

    /// <summary>
    /// Starts from the hand-written lesson and appends each generated section in turn. The lesson
    /// is read from the source tree, so the given folder must be the repository root.
    /// </summary>
    public static string Render(string repository)
    {
        var sb = new StringBuilder(File.ReadAllText(Path.Combine(repository, "tools", "Latchkey.AssetGen", "Rooms", "ContentReadme.md")));
        sb.Append("\n## Room objects (\"room\")\n\nAn entry's first key says what it is; \"name\" is its object's name (else the first key's value), \"active\": false starts it hidden, ")
          .Append("\"transparent\": true starts its picture clear (furniture insides), \"order\" overrides its sorting order.\n\n");
        foreach (var (key, summary) in TemplateBuilder.ObjectKinds)
            sb.Append("- `").Append(key).Append("`: ").Append(summary).Append('\n');
        sb.Append("\n## Piece styles (\"as\" in \"pieces\")\n\n");
        foreach (var (style, summary) in RoomArt.Styles)
            sb.Append("- `").Append(style).Append("`: ").Append(summary).Append('\n');
        sb.Append("\n## Triggers (\"when\")\n\n");
        Verbs(sb, Latchkey.Rooms.Verbs.Triggers);
        sb.Append("\n## Verbs (\"do\")\n\nObjects are named by their path below the room (`Kitchen/Fridge`); a kind must be given by a pick-up of the room.\n\n");
        Verbs(sb, Latchkey.Rooms.Verbs.Commands);
        sb.Append("\n## Painters\n\nA painting is `{\"painter\": name, parameters…}` or a list of them drawn in turn. A parameter marked `= value` may be left out. ")
          .Append("Where a painter is called for a rectangle (a screen, a piece's area, a cabinet's inside), its first rectangle left out is that rectangle.\n\n");
        foreach (var (name, method) in PainterCatalogue.All)
            sb.Append("- `").Append(name).Append("`(").Append(PainterCall.Signature(method)).Append("): ").Append(PainterCatalogue.Draws(method))
              .Append(PainterCatalogue.PicturesOnly(method) ? " (pictures only)" : "").Append('\n');
        sb.Append("\n## Colours\n\n`#RRGGBB`, `#RRGGBBAA`, or one of these names:\n\n");
        // Qualified names contain a dot and are left out, so each plain name appears once with the
        // colour it resolves to.
        sb.Append(string.Join(", ", ColourNames.All.Where(c => !c.Key.Contains('.')).Select(c => $"`{c.Key}` {Hex(c.Value)}")));
        sb.Append("\n\n(Also `Palette.Name` for a colour whose plain name an earlier palette took, such as `ItemKit.Wood`.)\n");
        return sb.ToString();
    }

    /// <summary>
    /// Writes the forms that ColourNames.TryParse reads back: an opaque colour gets six digits, and
    /// any other has its alpha added at the end, so alpha 128 appends "80".
    /// </summary>
    private static string Hex(SkiaSharp.SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}" + (c.Alpha == 255 ? "" : $"{c.Alpha:X2}");

    /// <summary>
    /// Shows each verb as the list an author would type: a verb named v with parameters a and b
    /// becomes ["v", a, b], and one without parameters becomes ["v"].
    /// </summary>
    private static void Verbs(StringBuilder sb, IEnumerable<Verb> verbs)
    {
        foreach (var verb in verbs)
            sb.Append("- `[\"").Append(verb.Name).Append('"').Append(string.Concat(verb.Parameters.Select(p => ", " + p))).Append("]`: ").Append(verb.Summary).Append('\n');
    }
}
