using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>The pictures the language swap picks by name: logos, start buttons, hint labels and titles.</summary>
public static class LocalisedPictures
{
    private static readonly SKColor TealInk = Palette.Darken(Palette.TealDeep, 0.25f);

    /// <summary>
    /// The sprites of "Sprites/Main/UI1" that the language swap picks, each with the language its words are
    /// painted in (the "-zw" labels serve both Chinese groups, the "-yw" ones Korean as well as English).
    /// </summary>
    public static IEnumerable<(TextLanguage Language, PaintedSprite Sprite)> ForUi1()
    {
        for (int i = 0; i < Words.LogoOrder.Length; i++)
            yield return (Words.LogoOrder[i], new PaintedSprite($"ql2_fm_bt{i + 1}", TitlePainter.Logo(Words.LogoOrder[i])));
        foreach (var (name, lang, text) in Words.Start)
            yield return (lang, new PaintedSprite(name, UiKit.Button(380, 140, Swatch.Butter, text, lang, grainKey: name)));
        foreach (var (name, set, icon) in Labels())
        {
            yield return (Words.SC, Variant(name, "zw", Words.SC, set.Zw, icon));
            yield return (Words.JP, Variant(name, "rw", Words.JP, set.Rw, icon));
            yield return (Words.EN, Variant(name, "yw", Words.EN, set.Yw, icon));
        }
        foreach (var (suffix, lang, text) in new[] { ("zw", Words.SC, Words.ViewHints.Zw), ("rw", Words.JP, Words.ViewHints.Rw), ("yw", Words.EN, Words.ViewHints.Yw) })
            yield return (lang, new PaintedSprite("cakantishi_" + suffix,
                UiKit.Button(330, 120, Swatch.Teal, text, lang, Icons.White(Icons.Bulb), grainKey: "cakantishi")));
        for (int i = 0; i < Words.CardTitle.Length; i++)
            yield return (Words.CardTitle[i].Lang, new PaintedSprite($"zjz_cj_bt{i + 1}", TitlePainter.RibbonTitle(Words.CardTitle[i].Text, Words.CardTitle[i].Lang, Swatch.Brass)));
    }

    /// <summary>The result panel's English titles, which every group but the Chinese ones shows.</summary>
    public static IEnumerable<PaintedSprite> ResultTitles()
    {
        yield return new PaintedSprite("success", TitlePainter.Result(Words.Win.En, Words.EN, true));
        yield return new PaintedSprite("gameover", TitlePainter.Result(Words.Lose.En, Words.EN, false));
    }

    /// <summary>Labels that sit on the hint panel's buttons ("-zw", "-rw", "-yw" pictures).</summary>
    private static IEnumerable<(string Name, (string Zw, string Rw, string Yw) Set, Action<SKCanvas, SKRect>? Icon)> Labels() =>
    [
        ("hdts", Words.GetHint, Icons.White(Icons.Video)),
        ("hdda", Words.GetAnswer, Icons.White(Icons.Video)),
        ("ckwzda", Words.SeeAnswer, null),
        ("ts", Words.HintTitle, null),
        ("xts", Words.LittleTip, null),
    ];

    private static PaintedSprite Variant(string name, string suffix, TextLanguage lang, string text, Action<SKCanvas, SKRect>? icon)
    {
        var bitmap = name switch
        {
            // The hint title is a heading of its own; the tip label is small and sits on the cream panel.
            "ts" => TitlePainter.RibbonTitle(text, lang, Swatch.Teal, 380, 120),
            "xts" => UiKit.Label(300, 64, text, lang, Palette.TerracottaDeep, Icons.Tinted(Icons.Bulb, Palette.ButterDeep), Palette.White),
            _ => UiKit.Label(300, 76, text, lang, TealInk, icon),
        };
        return new PaintedSprite($"{name}-{suffix}", bitmap);
    }
}
