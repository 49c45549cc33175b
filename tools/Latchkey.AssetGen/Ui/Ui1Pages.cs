using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Content;

namespace Latchkey.AssetGen.Ui;

/// <summary>
/// "Sprites/Main/UI1" split into pages by where its sprites are shown, because a page is decoded whole on
/// the first draw of any of its sprites: the home panel and the loading screen draw only from the small
/// common page and the player's language page, a level adds its HUD, each panel its own page. Words are
/// grouped by the language they are painted in, so a player decodes only his language's pictures.
/// </summary>
public static class Ui1Pages
{
    public const string AtlasPath = "Sprites/Main/UI1";

    private static readonly TextLanguage[] LanguagePages =
        [TextLanguage.SimplifiedChinese, TextLanguage.TraditionalChinese, TextLanguage.Japanese, TextLanguage.English, TextLanguage.Korean];

    public static AtlasBuilder Build()
    {
        var localised = LocalisedPictures.ForUi1().ToList();
        var results = DayPictures.ResultSprites();
        var pool = new SpritePool([
            .. Widgets.All(), .. Hotspots.All(), .. LevelButtons.All(), .. TutorialPages.Sprites("en", TextLanguage.English, chinese: false),
            .. results, .. LocalisedPictures.ResultTitles(), .. localised.Select(l => l.Sprite)]);

        // The first page: what the loading screen, home, the house ads and most panels share.
        var atlas = new AtlasBuilder(AtlasPath)
            .AddRange(pool.Take("mask_white", "mask_dim", "mask_circle", "toast_bg", "panel_cream", "panel_well", "dot_red",
                "btn_close", "btn_more", "btn_video", "btn_page_left", "btn_page_right",
                "btn_plain_butter", "btn_plain_teal", "btn_plain_terracotta", "btn_plain_grey",
                // The home panel's agreement and privacy buttons.
                "btn_agreement", "btn_privacy",
                // The keyboard's focus ring goes round buttons on every screen.
                "focus_ring"))
            .AddRange(pool.TakeWhere("a tap ripple frame", n => n.StartsWith("ripple_", StringComparison.Ordinal)))
            .Page("level HUD")
            .AddRange(pool.Take("topbar_bg", "btn_hint", "btn_menu", "clock_face", "clock_hand", "btn_room_left", "btn_room_right",
                "bar_bg", "slot_bg", "slot_selected", "slot_count_bg", "btn_eye", "hotspot_halo"))
            // The map draws every day's button at once (its pages are one strip), so they share a page.
            .Page("level map")
            .AddRange(pool.Take("level_select", "level_passed", "level_locked", "btn_achievement", "page_dot_on", "page_dot_off"))
            .AddRange(pool.TakeWhere("a level-map button", LevelButtons.IsButton))
            .Page("menu, settings and achievements")
            .AddRange(pool.Take("btn_sound_on", "btn_sound_off", "slider_track", "slider_fill", "slider_knob", "btn_home", "btn_next",
                "btn_back", "panel_teal", "card_locked"))
            .Page("got item and answer frames")
            .AddRange(pool.Take("frame_picture", "xszd_hddj_en", "xszd_ok_en"))
            .Page("tutorial")
            .AddRange(pool.TakeWhere("a tutorial page", n => n.StartsWith("xszd_", StringComparison.Ordinal)))
            .Page("result")
            .AddRange(pool.Take("btn_replay", "success", "gameover", "yxcg_next_en"));

        // A result shows one day's picture: one page per day.
        foreach (var day in results.Select(r => DayOf(r.Name)).Distinct())
            atlas.Page("result pictures of " + day).AddRange(pool.TakeWhere("a result picture of " + day, n => DayOf(n) == day));
        foreach (var language in LanguagePages)
        {
            atlas.Page("words in " + language)
                .AddRange(pool.Take(localised.Where(l => l.Language == language).Select(l => l.Sprite.Name).ToArray()));
        }
        pool.CheckAllTaken(AtlasPath);
        return atlas;
    }

    // "d03_lose" is day "d03"; names without a day part never match one.
    private static string DayOf(string name) =>
        name.Length > 4 && name[0] == 'd' && char.IsAsciiDigit(name[1]) && char.IsAsciiDigit(name[2]) && name[3] == '_' ? name[..3] : "";
}
