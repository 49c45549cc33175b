using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Content;

namespace Latchkey.AssetGen.Ui;

/// <summary>Paints the UI atlases: "Sprites/Main/UI1", "Sprites/Main/UI3", "Sprites/Main/JieShuTu" and the loading screen's.</summary>
public sealed class UiGenerator : IGenerator
{
    public string Name => "ui";

    public int Order => 10;

    public void Run(GeneratorContext context)
    {
        new AtlasBuilder("Sprites/Main/UI1")
            .AddRange(LocalisedPictures.ForUi1())
            .AddRange(Widgets.All())
            .AddRange(LevelButtons.All())
            .AddRange(TutorialPages.Sprites("en", TextLanguage.English, chinese: false))
            .AddRange(ResultPictures.PaintAll())
            .Write(context);
        new AtlasBuilder("Sprites/Main/UI3")
            .AddRange(TutorialPages.Sprites("zh", TextLanguage.SimplifiedChinese, chinese: true))
            .Add("yxcg_clear_zh", TitlePainter.Result(Words.Win.Zh, TextLanguage.SimplifiedChinese, true))
            .Add("yxsb_gameover_zh", TitlePainter.Result(Words.Lose.Zh, TextLanguage.SimplifiedChinese, false))
            .Write(context);
        new AtlasBuilder("Sprites/Main/JieShuTu").AddRange(Backdrops.ResultDecor()).Write(context);
        new AtlasBuilder("Sprites/Main/Backdrops")
            .Add("home_bg", Backdrops.Home())
            .Add("map_bg", Backdrops.Map())
            .Write(context);
        new AtlasBuilder("Sprites/Main/Loading").AddRange(Backdrops.Loading()).Write(context);
    }
}
