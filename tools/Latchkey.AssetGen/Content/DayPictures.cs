using System.Globalization;
using System.Reflection;
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms;
using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.Rooms;
using SkiaSharp;

namespace Latchkey.AssetGen.Content;

/// <summary>
/// A day's pictures from its room file: the answer pictures ("paint" beside each of "texts"' "answers"), the
/// result pictures ("results") and the card's face ("face" of "texts"' "card"). Each painting is made of
/// shared painters, the picture painters among them drawing the day's own room.
/// </summary>
public sealed record DayPictures(RoomFile File, IReadOnlyList<DayPicture> Answers, IReadOnlyList<DayPicture> Results, CardFace? Card)
{
    private static readonly Lazy<IReadOnlyList<DayPictures>> Days = new(() =>
        RoomFile.List(RoomsGenerator.Repository).Select(path => Read(RoomFile.Load(path))).ToList());

    /// <summary>Every room file's pictures, in the days' order.</summary>
    public static IReadOnlyList<DayPictures> All() => Days.Value;

    /// <summary>The answer pictures of "Sprites/Tip" ("dNN_tipN"), each a day's solution told in pictures.</summary>
    public static IReadOnlyList<PaintedSprite> AnswerSprites() => All().SelectMany(d => d.Answers.Select(d.Sprite)).ToList();

    /// <summary>The result pictures ("d01_win", "d03_lose", …); the UI step packs them into "Sprites/Main/UI1".</summary>
    public static IReadOnlyList<PaintedSprite> ResultSprites() => All().SelectMany(d => d.Results.Select(d.Sprite)).ToList();

    /// <summary>Reads a room file's pictures without painting them; a fault throws with its file, line and picture.</summary>
    public static DayPictures Read(RoomFile file)
    {
        try
        {
            var texts = file.Root["texts"];
            var answers = (texts?["answers"]?.Items ?? []).Select(Picture).ToList();
            var results = (file.Root["results"]?.Items ?? []).Select(Picture).ToList();
            return new DayPictures(file, answers, results, texts?["card"] is { } card ? Face(card) : null);
        }
        catch (RoomFileException e)
        {
            throw new RoomFileLoadException(file.Problem(e));
        }
    }

    private PaintedSprite Sprite(DayPicture picture) => new(picture.Name, PictureKit.Picture(picture.Name,
        c => Paint(picture, () => picture.Painting(c, new SKRect(0, 0, PictureKit.Width, PictureKit.Height)))));

    /// <summary>Paints one of the day's pictures over its room; a painter's fault names the picture's line.</summary>
    public void Paint(DayPicture picture, Action draw)
    {
        try
        {
            PictureRoom.Paint(RoomsGenerator.Room(File.Level), draw);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or TargetInvocationException { InnerException: ArgumentException or InvalidOperationException })
        {
            throw new RoomFileLoadException(new RoomProblem(File.Name, picture.Line, picture.Name, (e.InnerException ?? e).Message));
        }
    }

    private static DayPicture Picture(RoomValue entry)
    {
        var name = entry.Required("picture").Text;
        var paint = entry["paint"] ?? throw new RoomFileException(entry.Line, PainterList.PictureNeedsPaint, name);
        return new DayPicture(name, entry.Line, Bind(paint, name));
    }

    private static CardFace Face(RoomValue card)
    {
        var id = card.Required("id").Int.ToString(CultureInfo.InvariantCulture);
        var face = card["face"] ?? throw new RoomFileException(card.Line, PainterList.CardNeedsFace, "card_" + id);
        var field = PainterArguments.Colour(face.Required("field"));
        var paint = face.Required("paint");
        return new CardFace(id, field, new DayPicture(id, face.Line, Bind(paint, "card_" + id)));
    }

    private static Action<SKCanvas, SKRect> Bind(RoomValue paint, string picture)
    {
        try
        {
            return PainterCall.Bind(paint, picture, inPicture: true);
        }
        catch (RoomFileException e) when (e.Piece is null)
        {
            throw new RoomFileException(e.Line, e.Message, picture);
        }
    }
}
