/*
 * Writes a one-sprite atlas into a scratch folder under three conditions: no sheet folder set, a
 * sheet folder with the shipped font present, and a sheet folder with the font missing. The
 * generator context carries both the data root and the optional sheet folder, so these tests steer
 * the builder through it alone. The font comes from the repository's own data folder, found by
 * walking up from the test binaries.
 */
using Latchkey.AssetGen.Common;
using Latchkey.Engine.UI;
using SkiaSharp;

namespace Latchkey.AssetGen.Tests;

/// <summary>
/// Review sheets are written only when a run asks for them, and then need nothing from the machine: their
/// labels use the font the repository ships, so a machine with only the .NET SDK can build every atlas.
/// </summary>
public sealed class ContactSheetTests : IDisposable
{
    /// <summary>
    /// Holds both the data root and the sheet folder, so deleting it on disposal clears whatever a
    /// test wrote.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("latchkey-sheet-").FullName;

    private string DataRoot => Path.Combine(_scratch, "data");

    private string Sheets => Path.Combine(_scratch, "sheets");

    [Fact]
    public void An_atlas_writes_no_sheet_unless_asked()
    {
        new AtlasBuilder("Sprites/Main/Tiny").Add("dot", Flat(6, 6)).Write(new GeneratorContext(DataRoot));

        Assert.True(File.Exists(Path.Combine(DataRoot, "Sprites", "Main", "Tiny.png")));
        Assert.False(Directory.Exists(Sheets));
    }

    [Fact]
    public void An_asked_for_sheet_is_labelled_with_the_shipped_font()
    {
        Directory.CreateDirectory(Path.Combine(DataRoot, "Fonts"));
        // The scratch data root starts empty, so the font must be copied in before the write that
        // draws the label.
        File.Copy(Path.Combine(RepositoryData(), UIFonts.ShippedFont), Path.Combine(DataRoot, UIFonts.ShippedFont));

        new AtlasBuilder("Sprites/Main/Tiny").Add("dot", Flat(6, 6)).Write(new GeneratorContext(DataRoot) { SheetFolder = Sheets });

        using var sheet = SKBitmap.Decode(Path.Combine(Sheets, "Sprites_Main_Tiny.png"));
        Assert.NotNull(sheet);
        // The label is white text on the grey ground, under the sprite.
        bool labelled = false;
        // The search starts at row 16, and the loops stop at the first bright pixel. The sprite's
        // own colour has red 30, far below 0xC0 (192), so it cannot be mistaken for label text.
        for (int y = 10 + 6; y < sheet.Height && !labelled; y++)
            for (int x = 0; x < sheet.Width && !labelled; x++)
                labelled = sheet.GetPixel(x, y).Red > 0xC0 && sheet.GetPixel(x, y).Blue > 0xC0;
        Assert.True(labelled, "the sheet shows no label under the sprite");
    }

    [Fact]
    public void A_sheet_without_the_shipped_font_names_the_missing_file()
    {
        // No Fonts folder is made here, so the write has no font to find.
        var builder = new AtlasBuilder("Sprites/Main/Tiny").Add("dot", Flat(6, 6));

        var error = Assert.Throws<FileNotFoundException>(() => builder.Write(new GeneratorContext(DataRoot) { SheetFolder = Sheets }));

        Assert.Contains(Path.Combine("data", "Fonts", "LatchkeySans.ttf"), error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    private static SKBitmap Flat(int width, int height)
    {
        SKBitmap bitmap = Png.NewBitmap(width, height);
        bitmap.Erase(new SKColor(30, 40, 210));
        return bitmap;
    }

    private static string RepositoryData()
    {
        // Parent is null above the file system's root, which ends the walk and leads to the
        // exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx")))
                return Path.Combine(dir.FullName, "data");
        }
        throw new InvalidOperationException("no Latchkey.slnx above " + AppContext.BaseDirectory);
    }
}
