using Latchkey.Engine.Services;

namespace Latchkey.Game.Ui;

/// <summary>The user agreement and privacy policy pictures: one pair per language group, one atlas page each.</summary>
public static class AgreementPictures
{
    public const string AtlasPath = "Sprites/Main/XieYi";

    /// <summary>Name endings in <see cref="UiLanguageGroup"/> order.</summary>
    private static readonly string[] Suffixes = ["sc", "tc", "jp", "kr", "en"];

    public static string Agreement(UiLanguageGroup group) => "xieyi_" + Suffixes[(int)group];

    public static string Policy(UiLanguageGroup group) => "zhengce_" + Suffixes[(int)group];

    public static string Agreement(SystemLanguage language) => Agreement(UiLanguageGroups.Of(language));

    public static string Policy(SystemLanguage language) => Policy(UiLanguageGroups.Of(language));
}
