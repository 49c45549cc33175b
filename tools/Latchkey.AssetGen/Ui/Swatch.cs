/*
 * Bundles the colours that the button, ribbon and title painters take as one argument, so that
 * body, rim and caption outline stay matched. The ready-made sets derive from Palette, each rim
 * being its own Bottom darkened by 0.3. A painter that needs another mix constructs its own, as
 * the losing result title does.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>The colours of one kind of button: body gradient, rim and the outline of its caption.</summary>
public sealed record Swatch(SKColor Top, SKColor Bottom, SKColor Rim, SKColor CaptionStroke)
{
    /// <summary>
    /// Butter and Cream take their caption outline from another colour; the other sets darken their
    /// own Bottom for it.
    /// </summary>
    public static readonly Swatch Butter = new(Palette.Lighten(Palette.Butter, 0.25f), Palette.ButterDeep, Palette.Darken(Palette.ButterDeep, 0.3f), Palette.TerracottaDeep);
    public static readonly Swatch Teal = new(Palette.Lighten(Palette.Teal, 0.2f), Palette.TealDeep, Palette.Darken(Palette.TealDeep, 0.3f), Palette.Darken(Palette.TealDeep, 0.25f));
    public static readonly Swatch Terracotta = new(Palette.Lighten(Palette.Terracotta, 0.15f), Palette.TerracottaDeep, Palette.Darken(Palette.TerracottaDeep, 0.3f), Palette.Darken(Palette.TerracottaDeep, 0.3f));
    public static readonly Swatch Leaf = new(Palette.Lighten(Palette.Leaf, 0.2f), Palette.LeafDeep, Palette.Darken(Palette.LeafDeep, 0.3f), Palette.Darken(Palette.LeafDeep, 0.3f));
    public static readonly Swatch Cream = new(Palette.White, Palette.CreamDeep, Palette.Darken(Palette.CreamDeep, 0.3f), Palette.InkSoft);
    public static readonly Swatch Grey = new(Palette.Lighten(Palette.Grey, 0.2f), Palette.GreyDeep, Palette.Darken(Palette.GreyDeep, 0.3f), Palette.Darken(Palette.GreyDeep, 0.3f));
    public static readonly Swatch Brass = new(Palette.Lighten(Palette.Brass, 0.3f), Palette.BrassDeep, Palette.Darken(Palette.BrassDeep, 0.3f), Palette.Darken(Palette.BrassDeep, 0.3f));
}
