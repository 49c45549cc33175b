using SkiaSharp;

namespace Latchkey.AssetGen.Content;

/// <summary>A card's unlocked face as its day's room file gives it: the card's id (its sprite name), the tag's field colour, and the picture on the field.</summary>
public sealed record CardFace(string Id, SKColor Field, DayPicture Picture);
