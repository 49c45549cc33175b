/*
 * Paints and writes the UI atlases one after another through the context it is handed. Two
 * builders arrive already filled from page classes, while the others are filled here from
 * painters' sprites, and a builder's sprites reach the output only through its closing Write call.
 */
using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Ui;

/// <summary>Paints the UI atlases: "Sprites/Main/UI1", "Sprites/Main/UI3", "Sprites/Main/JieShuTu" and the loading screen's.</summary>
public sealed class UiGenerator : IGenerator
{
    public string Name => "ui";

    public int Order => 10;

    public void Run(GeneratorContext context)
    {
        Ui1Pages.Build().Write(context);
        // Both result titles are Simplified Chinese; the last argument is true for the win title,
        // false for the lose title.
        new AtlasBuilder("Sprites/Main/UI3")
            .AddRange(TutorialPages.Sprites("zh", TextLanguage.SimplifiedChinese, chinese: true))
            .Add("yxcg_clear_zh", TitlePainter.Result(Words.Win.Zh, TextLanguage.SimplifiedChinese, true))
            .Add("yxsb_gameover_zh", TitlePainter.Result(Words.Lose.Zh, TextLanguage.SimplifiedChinese, false))
            .Write(context);
        new AtlasBuilder("Sprites/Main/JieShuTu").AddRange(Backdrops.ResultDecor()).Write(context);
        new AtlasBuilder("Sprites/Main/Backdrops")
            // Home and the map are never shown together: one page each.
            .Add("home_bg", Backdrops.Home())
            .Page("map")
            .Add("map_bg", Backdrops.Map())
            .Write(context);
        new AtlasBuilder("Sprites/Main/Loading").AddRange(Backdrops.Loading()).Write(context);
        AgreementPages.Build().Write(context);
    }
}
