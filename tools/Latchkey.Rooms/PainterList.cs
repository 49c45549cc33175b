/*
 * Checks a room's paintings against the painter descriptions that Load reads from the JSON list.
 * Check walks the screens, pieces, answer and result pictures and the card's face, and hands each
 * painting to Paintings, which calls itself for layers and for parameters that are paintings
 * themselves. Faults go into one shared list, so checking continues after a fault is found.
 */
using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>
/// The shared painters as the art tool lists them (tools/Latchkey.Rooms/painters.json, generated with the content
/// readme): their parameters, which may be left out, which take a painting. Lets the linter check a room's
/// paintings the way the art tool does, without painting.
/// </summary>
public sealed class PainterList(IReadOnlyDictionary<string, PainterList.Painter> painters)
{
    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why Load spells out the full name.
    /// </summary>
    public const string File = "tools/Latchkey.Rooms/painters.json";

    public sealed record Parameter(string Name, bool Optional, bool Area, bool Painting);

    public sealed record Painter(string Signature, IReadOnlyList<Parameter> Parameters, bool PicturesOnly);

    public IReadOnlyDictionary<string, Painter> Painters { get; } = painters;

    public static PainterList Load(string repository)
    {
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(repository, File)))!.AsObject();
        // Only "picturesOnly" may be left out, which counts as false; any other missing key
        // throws.
        return new PainterList(root.ToDictionary(p => p.Key, p => new Painter(p.Value!["signature"]!.GetValue<string>(),
            p.Value["parameters"]!.AsArray().OfType<JsonObject>().Select(q => new Parameter(q["name"]!.GetValue<string>(),
                q["optional"]!.GetValue<bool>(), q["area"]!.GetValue<bool>(), q["painting"]!.GetValue<bool>())).ToList(),
            p.Value["picturesOnly"]?.GetValue<bool>() ?? false)));
    }

    public const string PictureNeedsPaint = "a picture needs its \"paint\": the painters that draw it";

    public const string CardNeedsFace = "a card needs its \"face\": {\"field\": colour, \"paint\": …}";

    public static string PicturesOnly(string painter) => $"painter {painter} draws the day's own room: only its answer, result and card pictures may use it";

    /// <summary>Every fault of the room's paintings (its screens, pieces, answer and result pictures, card face), in the art tool's words.</summary>
    public List<RoomProblem> Check(RoomFile file)
    {
        var problems = new List<RoomProblem>();
        // A missing section counts as empty. Screens and pieces may lack a "paint", since
        // Paintings ignores null; the pictures further down may not.
        foreach (var screen in file.Root["screens"]?.Items ?? [])
        {
            Paintings(file, screen["paint"], screen["sprite"]?.Text ?? "?", problems);
        }
        foreach (var piece in file.Root["pieces"]?.Items ?? [])
        {
            Paintings(file, piece["paint"], piece["piece"]?.Text ?? "?", problems);
        }
        var texts = file.Root["texts"];
        foreach (var picture in (texts?["answers"]?.Items ?? []).Concat(file.Root["results"]?.Items ?? []))
        {
            // The name only labels the problem, so a missing or non-text one becomes "?" and the
            // check goes on.
            string name = picture["picture"] is { IsString: true } n ? n.Text : "?";
            if (picture["paint"] is null)
            {
                problems.Add(new RoomProblem(file.Name, picture.Line, name, PictureNeedsPaint));
            }
            Paintings(file, picture["paint"], name, problems, inPicture: true);
        }
        if (texts?["card"] is { } card)
        {
            // Invariant culture keeps the label the same on every machine: id 12 gives "card_12".
            string name = "card_" + (card["id"] is { IsNumber: true } id ? id.Number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "?");
            if (card["face"] is not { } face)
            {
                problems.Add(new RoomProblem(file.Name, card.Line, name, CardNeedsFace));
            }
            else
            {
                Paintings(file, face["paint"], name, problems, inPicture: true);
            }
        }
        return problems;
    }

    /// <summary>
    /// Adds the faults of one painting, or of a list of them, to problems. The piece name and
    /// inPicture pass unchanged to nested paintings, so a layer inside an answer picture may still
    /// use a pictures-only painter.
    /// </summary>
    private void Paintings(RoomFile file, RoomValue? value, string piece, List<RoomProblem> problems, bool inPicture = false)
    {
        if (value is null)
        {
            return;
        }
        if (value.IsArray)
        {
            foreach (var layer in value.Items)
            {
                Paintings(file, layer, piece, problems, inPicture);
            }
            return;
        }
        if (!value.IsObject || value["painter"] is not { IsString: true } name)
        {
            problems.Add(new RoomProblem(file.Name, value.Line, piece, "a painting is {\"painter\": name, …} or a list of them"));
            return;
        }
        if (!Painters.TryGetValue(name.Text, out var painter))
        {
            // Without a known painter there are no parameters to compare with, so this painting's
            // check ends here.
            problems.Add(new RoomProblem(file.Name, name.Line, piece, $"unknown painter '{name.Text}' (content/README.md lists the painters)"));
            return;
        }
        // No return here: a painter used in the wrong place still has its parameters checked.
        if (painter.PicturesOnly && !inPicture)
        {
            problems.Add(new RoomProblem(file.Name, name.Line, piece, PicturesOnly(name.Text)));
        }
        // Only parameter names are checked, and nested paintings followed; the other values are
        // not looked at.
        foreach (var (key, given) in value.Members.Where(m => m.Key != "painter"))
        {
            if (painter.Parameters.FirstOrDefault(p => p.Name == key) is not { } parameter)
            {
                problems.Add(new RoomProblem(file.Name, given.Line, piece, $"painter {name.Text} has no parameter '{key}' ({painter.Signature})"));
            }
            else if (parameter.Painting)
            {
                // An explicit JSON null is passed as no painting, which adds no fault; otherwise
                // it would be reported as a malformed one.
                Paintings(file, given.Kind == System.Text.Json.JsonValueKind.Null ? null : given, piece, problems, inPicture);
            }
        }
        // One missing area parameter is forgiven, the first in the painter's order, even when it
        // is not optional. If areas "a" and "b" are both required and both left out, "a" uses up
        // the allowance and only "b" is reported. An optional area left out first uses it up too.
        bool areaFree = true;
        foreach (var parameter in painter.Parameters.Where(p => value[p.Name] is null))
        {
            if (parameter.Area && areaFree)
            {
                areaFree = false;
            }
            else if (!parameter.Optional)
            {
                problems.Add(new RoomProblem(file.Name, value.Line, piece, $"painter {name.Text} needs '{parameter.Name}' ({painter.Signature})"));
            }
        }
    }
}
