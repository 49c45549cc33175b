using SkiaSharp;

namespace Latchkey.AssetGen.Content;

/// <summary>One picture a room file describes: its sprite name, the line it starts on, and its painting, called for the picture's rectangle.</summary>
public sealed record DayPicture(string Name, int Line, Action<SKCanvas, SKRect> Painting);
