using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Game.Ui;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Robustness.Tests.Game;

/// <summary>
/// An atlas page is decoded whole the first time any of its sprites is drawn, so what the loading screen and
/// the home panel draw decides what a player's start costs: the common page, the player's own language page
/// and the home backdrop, and no more.
/// </summary>
public sealed class HomePagesTests
{
    private const string Ui1 = "Sprites/Main/UI1";
    private const string Backdrops = "Sprites/Main/Backdrops";

    [Theory]
    [InlineData("ChineseSimplified", SystemLanguage.ChineseSimplified)]
    [InlineData("ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("Japanese", SystemLanguage.Japanese)]
    [InlineData("Korean", SystemLanguage.Korean)]
    [InlineData("German", SystemLanguage.German)]
    public void Loading_and_home_draw_only_from_the_common_page_the_players_language_page_and_the_home_backdrop(string option, SystemLanguage language)
    {
        using var saves = new ScratchFolder("home-pages");
        using var game = new HeadlessGame(DataRootLocator.Find(), saves.Path, option);
        var drawn = new HashSet<TextureHandle>();
        var graphics = game.Platform.Graphics;
        for (int frame = 0; frame < HeadlessGame.StartFrames + 60; frame++)
        {
            game.Step();
            foreach (var call in graphics.LastFrame)
            {
                drawn.Add(call.Texture);
            }
        }
        Assert.Empty(game.Faults);
        Assert.Equal(nameof(UIPanelType.Home_Panel), game.OpenPanels[^1].GetType().Name);

        SpriteAtlas ui1 = Resources.Load<SpriteAtlas>(Ui1)!;
        SpriteAtlas backdrops = Resources.Load<SpriteAtlas>(Backdrops)!;
        UiLanguageSprites words = UiLanguageSprites.For(language);
        var allowed = new[] { ui1.Find("btn_more")!.Texture, ui1.Find(words.Logo)!.Texture, ui1.Find(words.Start)!.Texture, backdrops.Find("home_bg")!.Texture };
        var drawnPages = ui1.Pages.Concat(backdrops.Pages).Where(drawn.Contains).ToList();

        Assert.Contains(ui1.Find(words.Logo)!.Texture, drawnPages);
        Assert.All(drawnPages, page => Assert.Contains(page, allowed));
        // The point of the pages: home decodes a small part of the interface atlas.
        long ui1Pixels = ui1.Pages.Sum(p => (long)p.Width * p.Height);
        long drawnPixels = drawnPages.Intersect(ui1.Pages).Sum(p => (long)p.Width * p.Height);
        Assert.True(drawnPixels * 5 < ui1Pixels, $"home draws from {drawnPixels} of the interface atlas's {ui1Pixels} pixels");
    }
}
