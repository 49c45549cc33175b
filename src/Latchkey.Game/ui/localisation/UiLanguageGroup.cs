namespace Latchkey.Game.Ui;

/// <summary>
/// The five ways the game speaks. Chinese and ChineseSimplified share the first; every language the game
/// does not speak gets <see cref="Other"/>, which is English.
/// </summary>
public enum UiLanguageGroup
{
    SimplifiedChinese = 0,
    TraditionalChinese = 1,
    Japanese = 2,
    Korean = 3,
    Other = 4,
}
