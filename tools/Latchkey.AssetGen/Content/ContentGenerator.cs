using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Content;

/// <summary>Paints the answer pictures "Sprites/Tip" and the card faces "Sprites/Cards" from the room files over the built rooms
/// (the result pictures are packed by the UI step).</summary>
public sealed class ContentGenerator : IGenerator
{
    public string Name => "content";

    public int Order => 40;

    public void Run(GeneratorContext context)
    {
        var tips = DayPictures.AnswerSprites();
        var cards = CardFaces.PaintAll().ToList();
        var results = DayPictures.ResultSprites();
        new AtlasBuilder("Sprites/Tip").AddRange(tips).Write(context);
        new AtlasBuilder("Sprites/Cards").AddRange(cards).Write(context);
        // The result pictures ship inside the UI atlas; this sheet is only for looking at them full size.
        ContactSheet.Write(context, "Results", results, PictureKit.Width);
        SpriteList.Write(context, tips, cards, results);
    }
}
