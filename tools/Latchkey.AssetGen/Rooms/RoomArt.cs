/*
 * Turns a parsed room file into a RoomDescription. Build wraps Paint, which adds the backgrounds,
 * then the pieces through Place, then the hideWhen links, and dims sprites last. Place picks the
 * handling by the piece's "as" style and returns the names it created, which is how a lock's
 * Wheels can yield many objects from one entry. The painting flag travels through all of them:
 * with it off, arguments are still read and painter calls still bound, and just the drawing is
 * skipped.
 */
using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.AssetGen.Rooms.Painters;
using Latchkey.Rooms;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// Paints a room as its room file's "screens" and "pieces" say: each piece is painted by the shared painters
/// it names, in screen pixels, and placed where its area (or point) is.
/// </summary>
public static class RoomArt
{
    /// <summary>
    /// Pairs a style's name with its help text. The names are also listed in the unknown-style
    /// error, so a new case in Place needs an entry here too.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Summary)> Styles =
    [
        ("scenery", "painted over \"area\" (screen pixels); the default"),
        ("pickup", "painted over \"area\" inside the pick-up outline"),
        ("softLight", "a light or veil over \"area\", painted at a quarter of the resolution"),
        ("item", "item kind \"item\"'s own picture, \"size\" pixels square, centred \"at\" [x, y], turned \"rotation\" degrees"),
        ("closeup", "shown large over the room: painted at its own \"size\" [w, h], the painting's rectangle starting at 0, 0"),
        ("placed", "a sprite painted elsewhere (\"sprite\") centred \"at\" [x, y]"),
        ("wheels", "the \"count\" number wheels of a lock \"body\": pieces wheel_1… and their digits wheel_1_digit… (sorted one above); \"{n}\" in the purpose is the wheel's number; needs \"wheelDigits\": true"),
    ];

    /// <summary>
    /// Paints the room. Without painting, the painters and their parameters are still checked and every piece is
    /// placed, on blank sprites of its size: the layout and the room file's faults without drawing a stroke.
    /// </summary>
    public static RoomDescription Build(RoomFile file, bool paint = true)
    {
        try
        {
            return Paint(file, paint);
        }
        catch (RoomFileException e)
        {
            // The file object turns the line-level fault into the problem report that callers of
            // Build receive.
            throw new RoomFileLoadException(file.Problem(e));
        }
    }

    private static RoomDescription Paint(RoomFile file, bool painting)
    {
        var root = file.Root;
        var room = new RoomDescription(file.Level, root.Required("layout").Int);
        var dimmed = new List<string>();
        foreach (var screen in root.Required("screens").Items)
        {
            var sprite = screen.Required("sprite").Text;
            // Binding happens outside the painting check, so a wrong painter or parameter is
            // reported even in a layout-only run.
            var draw = PainterCall.Bind(screen.Required("paint"), sprite);
            room.Background(sprite, (c, r) => { if (painting) draw(c, r); });
            if (screen["dim"]?.Bool == true)
                dimmed.Add(sprite);
        }
        // Comes before the pieces, since wheel pieces refer to a digit sprite by name.
        if (root["wheelDigits"]?.Bool == true)
            Locks.AddDigitSprites(room, painting);
        // Links are collected here and resolved after the loop, so a piece may name another that
        // is listed further down.
        var hidden = new List<(string Name, RoomValue Shown)>();
        foreach (var piece in root.Required("pieces").Items)
        {
            var name = piece.Required("piece").Text;
            try
            {
                var placed = Place(room, piece, name, painting);
                // One entry can give several names, and they all take the same link: a lock with
                // three wheels adds six.
                if (piece["hideWhen"] is { } shown)
                    hidden.AddRange(placed.Select(p => (p, shown)));
            }
            catch (ArgumentException e)
            {
                // An argument fault carries no place in the file, so it is given the piece's line
                // and name.
                throw new RoomFileException(piece.Line, e.Message, name);
            }
            catch (RoomFileException e) when (e.Piece is null)
            {
                // Keeps the more exact line already recorded and adds the missing piece name.
                // Faults that already name a piece skip this handler.
                throw new RoomFileException(e.Line, e.Message, name);
            }
            if (piece["dim"]?.Bool == true)
                dimmed.Add(piece["sprite"]?.Text ?? name);
        }
        foreach (var (name, shown) in hidden)
        {
            // Checked against the room's objects and not the file's entries, so a generated name
            // such as wheel_1 is a valid target.
            if (room.Pieces.All(p => p.Object != shown.Text))
                throw new RoomFileException(shown.Line, $"hideWhen names no piece '{shown.Text}'", name);
            room.HideWhen(name, shown.Text);
        }
        // Dimmed after everything is painted, once per sprite, as the dark scenery of a power cut.
        foreach (var sprite in dimmed.Distinct())
            Lights.Evening(room.SpriteNamed(sprite).Bitmap);
        return room;
    }

    private static IReadOnlyList<string> Place(RoomDescription room, RoomValue piece, string name, bool painting)
    {
        var style = piece["as"]?.Text ?? "scenery";
        int screen = piece.Required("screen").Int;
        var purpose = piece.Required("purpose").Text;
        // A missing stage counts as start; an unknown word is reported at the stage value's own
        // line.
        var stage = piece["stage"]?.Text switch
        {
            null or "start" => RoomStage.Start,
            "later" => RoomStage.Later,
            "closeup" => RoomStage.Closeup,
            var other => throw new RoomFileException(piece["stage"]!.Line, $"stage '{other}' is not start, later or closeup", name),
        };
        SKPoint? moveFrom = piece["moveFrom"] is { } from ? PainterArguments.Point(from) : null;
        var sprite = piece["sprite"]?.Text;
        // A local function, so "order" is demanded just by the styles that call it; a closeup can
        // leave it out.
        int Order() => piece.Required("order").Int;
        switch (style)
        {
            case "scenery":
            case "pickup":
            case "softLight":
                var area = PainterArguments.Rect(piece.Required("area"));
                var draw = PainterCall.Bind(piece.Required("paint"), name);
                // The piece is registered either way. With painting off, this callback draws
                // nothing and the sprite stays blank.
                Action<SKCanvas> paint = c =>
                {
                    if (painting)
                        draw(c, area);
                };
                if (style == "scenery")
                    room.Scenery(name, screen, area, Order(), purpose, paint, stage, sprite, moveFrom);
                else if (style == "pickup")
                    room.Pickup(name, screen, area, Order(), purpose, paint, stage, moveFrom);
                else
                    room.SoftLight(name, screen, area, Order(), purpose, paint, stage, sprite);
                break;
            case "item":
                var centre = PainterArguments.Point(piece.Required("at"));
                var kind = piece.Required("item").Text;
                int side = piece.Required("size").Int;
                float rotation = piece["rotation"]?.Float ?? 0f;
                if (painting)
                    room.ItemPickup(name, kind, screen, centre, side, Order(), purpose, stage, rotation, moveFrom);
                else
                    room.Place(name, name, screen, centre.X, centre.Y, Order(), purpose, stage, () => new SKBitmap(side, side), moveFrom: moveFrom);
                break;
            case "closeup":
                // The [w, h] pair is read as a point, and fractions are cut off: 300.8 becomes
                // 300.
                var size = PainterArguments.Point(piece.Required("size"));
                var closeup = PainterCall.Bind(piece.Required("paint"), name);
                room.Closeup(name, screen, (int)size.X, (int)size.Y, purpose, (c, r) =>
                {
                    if (painting)
                        closeup(c, r);
                });
                break;
            case "placed":
                var at = PainterArguments.Point(piece.Required("at"));
                room.Place(name, piece.Required("sprite").Text, screen, at.X, at.Y, Order(), purpose, stage, moveFrom: moveFrom);
                break;
            case "wheels":
                // Returns directly because the objects are named wheel_1, wheel_1_digit and so on,
                // not after the piece.
                return Wheels(room, piece, screen, purpose, painting);
            default:
                throw new RoomFileException(piece.Line, $"unknown style '{style}' (known: {string.Join(", ", Styles.Select(s => s.Name))})", name);
        }
        return [name];
    }

    /// <summary>
    /// Places two objects for each slot that Locks.WheelSlots finds in the body. The names count
    /// from 1 and do not include the piece's name, so a second lock in the same room would repeat
    /// them.
    /// </summary>
    private static IReadOnlyList<string> Wheels(RoomDescription room, RoomValue piece, int screen, string purpose, bool painting)
    {
        var slots = Locks.WheelSlots(PainterArguments.Rect(piece.Required("body")), piece.Required("count").Int);
        int order = piece.Required("order").Int;
        var names = new List<string>();
        for (int i = 0; i < slots.Length; i++)
        {
            // A fresh variable for each pass, so each paint callback keeps its own slot.
            var slot = slots[i];
            string wheel = $"wheel_{i + 1}", digit = $"wheel_{i + 1}_digit";
            // The area is 2 pixels larger than the slot on each side, while the wheel is drawn to
            // the slot itself. The wheels share one sprite name, "wheel".
            room.Scenery(wheel, screen, SKRect.Inflate(slot, 2, 2), order, purpose.Replace("{n}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), c =>
            {
                if (painting)
                    Locks.Wheel(c, slot);
            }, sprite: "wheel");
            // One order above its wheel so that the digit is not hidden behind it; each starts by
            // showing digit_0.
            room.Place(digit, "digit_0", screen, slot.MidX, slot.MidY, order + 1, $"the digit shown on wheel {i + 1}: swap among digit_0…digit_9");
            names.Add(wheel);
            names.Add(digit);
        }
        return names;
    }
}
