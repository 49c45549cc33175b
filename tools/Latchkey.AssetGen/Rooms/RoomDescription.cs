using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// A room as its day describes it: the screens' backgrounds, the sprites and where each one sits.
/// The atlas, the placement file and the review pictures are all made from this one description.
/// </summary>
public sealed class RoomDescription(string level, int sizeType)
{
    public const int ScreenHeight = 1334;
    public const float CameraY = -0.98f;
    private const float PixelsPerUnit = 100f;

    private readonly Dictionary<string, PaintedSprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<RoomPiece> _pieces = [];
    private readonly List<string> _screens = [];

    public string Level { get; } = level;

    public int SizeType { get; } = sizeType;

    public string AtlasPath => "Sprites/Levels/" + Level;

    /// <summary>Screen width in pixels: 855 for the wide layouts (2 and 4), 750 otherwise.</summary>
    public int ScreenWidth => SizeType is 2 or 4 ? 855 : 750;

    /// <summary>Camera x of each screen, left to right.</summary>
    public float[] CameraX => SizeType switch
    {
        0 => [0f],
        1 => [-3.75f, 3.75f],
        2 => [-4.275f, 4.275f],
        3 => [-3.75f, 3.75f, 11.25f],
        4 => [-4.275f, 4.275f, 12.825f],
        _ => throw new ArgumentOutOfRangeException(nameof(SizeType)),
    };

    public IReadOnlyList<string> Screens => _screens;

    public IReadOnlyList<RoomPiece> Pieces => _pieces;

    public IReadOnlyCollection<PaintedSprite> Sprites => _sprites.Values;

    public PaintedSprite SpriteNamed(string name) => _sprites[name];

    /// <summary>The background of the next screen, left to right ("bg" or "bg_left", "bg_middle", "bg_right").</summary>
    public RoomDescription Screen(string sprite, SKBitmap bitmap)
    {
        if (bitmap.Width != ScreenWidth || bitmap.Height != ScreenHeight)
            throw new ArgumentException($"{Level}: screen '{sprite}' is {bitmap.Width}x{bitmap.Height}, not {ScreenWidth}x{ScreenHeight}");
        AddSprite(sprite, bitmap);
        _screens.Add(sprite);
        return this;
    }

    /// <summary>Adds a sprite to the level's atlas without placing it.</summary>
    public RoomDescription AddSprite(string name, SKBitmap bitmap, SKPoint? pivot = null, float? pixelsPerUnit = null)
    {
        if (!_sprites.TryAdd(name, new PaintedSprite(name, bitmap) { Pivot = pivot ?? new SKPoint(0.5f, 0.5f), PixelsPerUnit = pixelsPerUnit }))
            throw new ArgumentException($"{Level}: sprite '{name}' is painted twice");
        return this;
    }

    /// <summary>Places a sprite (painted here the first time its name is used).</summary>
    public RoomDescription Place(string obj, string sprite, int screen, float x, float y, int order, string purpose,
        RoomStage stage = RoomStage.Start, Func<SKBitmap>? paint = null, SKPoint? pivot = null, SKPoint? moveFrom = null, string? hideWhen = null)
    {
        if (!_sprites.ContainsKey(sprite))
        {
            if (paint == null)
                throw new ArgumentException($"{Level}: sprite '{sprite}' is placed before it is painted");
            AddSprite(sprite, paint(), pivot);
        }
        if (_pieces.Any(p => p.Object == obj))
            throw new ArgumentException($"{Level}: object '{obj}' is placed twice");
        _pieces.Add(new RoomPiece(obj, sprite, screen, new SKPoint(x, y), order, stage, purpose) { MoveFrom = moveFrom, HideWhen = hideWhen });
        return this;
    }

    /// <summary>Makes an already placed object disappear when another one shows.</summary>
    public RoomDescription HideWhen(string obj, string shown)
    {
        int i = _pieces.FindIndex(p => p.Object == obj);
        if (i < 0 || _pieces.All(p => p.Object != shown))
            throw new ArgumentException($"{Level}: HideWhen({obj}, {shown}) names an object that is not placed");
        _pieces[i] = _pieces[i] with { HideWhen = shown };
        return this;
    }

    /// <summary>The size a sprite covers on its screen, in screen pixels (soft lights are stored at a lower resolution).</summary>
    public SKSize ShownSize(string sprite)
    {
        var s = _sprites[sprite];
        float k = PixelsPerUnit / (s.PixelsPerUnit ?? PixelsPerUnit);
        return new SKSize(s.Bitmap.Width * k, s.Bitmap.Height * k);
    }

    /// <summary>World position of a point given in a screen's pixels.</summary>
    public SKPoint World(int screen, SKPoint px) => new(
        CameraX[screen] + (px.X - ScreenWidth / 2f) / PixelsPerUnit,
        CameraY + (ScreenHeight / 2f - px.Y) / PixelsPerUnit);
}
