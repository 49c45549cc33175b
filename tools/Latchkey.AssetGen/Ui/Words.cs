/*
 * Static tables of the words for UI pictures, with no logic beyond the initialisers that fill
 * them. The shape of each entry shows how its language is found: a dictionary key, a language
 * field inside the tuple, a tuple position or an array position. Array positions are not
 * interchangeable: the fourth entry is Korean in CardTitle but English in LogoOrder, so an index
 * into one must not be used on the other.
 */
using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Ui;

/// <summary>
/// Every word painted into a UI picture, by language. Kept together so a translator can read and fix
/// them in one place; STYLE.md explains the game titles.
/// </summary>
public static partial class Words
{
    /// <summary>
    /// Short aliases that keep the tables below narrow enough to compare translations side by side.
    /// </summary>
    public const TextLanguage SC = TextLanguage.SimplifiedChinese, TC = TextLanguage.TraditionalChinese,
        JP = TextLanguage.Japanese, KR = TextLanguage.Korean, EN = TextLanguage.English;

    /// <summary>Game title and strapline per language.</summary>
    public static readonly IReadOnlyDictionary<TextLanguage, (string Title, string Strap)> Title = new Dictionary<TextLanguage, (string, string)>
    {
        // Each of the five languages needs an entry here, because the dictionary's indexer throws
        // KeyNotFoundException for a missing one.
        [SC] = ("钥匙女孩", "一天，一扇门"),
        [TC] = ("鑰匙女孩", "一天，一扇門"),
        [JP] = ("カギっ子ミナ", "一日ひとつの扉"),
        [KR] = ("열쇠 소녀", "하루에 문 하나"),
        [EN] = ("Latchkey", "One door a day"),
    };

    /// <summary>
    /// These triples hold Simplified Chinese, Japanese and English in that order, with no
    /// Traditional Chinese or Korean text.
    /// </summary>
    public static readonly (string Zw, string Rw, string Yw) ViewHints = ("查看提示", "ヒントを見る", "See Hints");
    public static readonly (string Zw, string Rw, string Yw) GetHint = ("获取提示", "ヒントをもらう", "Get a Hint");
    public static readonly (string Zw, string Rw, string Yw) GetAnswer = ("获取答案", "答えをもらう", "Get the Answer");
    public static readonly (string Zw, string Rw, string Yw) SeeAnswer = ("查看答案", "答えを見る", "See the Answer");
    public static readonly (string Zw, string Rw, string Yw) HintTitle = ("提示", "ヒント", "Hint");
    public static readonly (string Zw, string Rw, string Yw) LittleTip = ("小提示", "ワンポイント", "Little Tip");

    /// <summary>
    /// Here Zh holds a Latin-letter string, while in the pairs further down Zh holds the Chinese
    /// text itself.
    /// </summary>
    public static readonly (string Zh, TextLanguage Lang, string Text)[] Start =
    [
        ("kaishizhngwen", SC, "开始游戏"),
        ("kaishiriyu", JP, "スタート"),
        ("kaishihanyu", KR, "시작하기"),
        ("start", EN, "Start"),
    ];

    /// <summary>Achievement panel titles bt1…bt5: SC, TC, JP, KR, EN.</summary>
    public static readonly (TextLanguage Lang, string Text)[] CardTitle =
    [
        (SC, "收藏册"), (TC, "收藏冊"), (JP, "コレクション"), (KR, "컬렉션"), (EN, "Collection"),
    ];

    /// <summary>Logos bt1…bt5: SC, TC, JP, EN, KR.</summary>
    public static readonly TextLanguage[] LogoOrder = [SC, TC, JP, EN, KR];

    public static readonly (string Zh, string En) Win = ("逃脱成功！", "You Escaped!");
    public static readonly (string Zh, string En) Lose = ("哎呀，失败了", "Oops! Game Over");
    public static readonly (string Zh, string En) Next = ("下一关", "Next");
    public static readonly (string Zh, string En) Ok = ("好的", "OK");
    public static readonly (string Zh, string En) GotItem = ("获得道具", "You Found It!");
    public static readonly (string Zh, string En) CloseTutorial = ("知道了", "Got It!");

    /// <summary>
    /// The \n is a hand-placed line break; both languages of these four tutorial texts have exactly
    /// one, giving two lines each.
    /// </summary>
    public static readonly (string Zh, string En) HowToPlay = ("点点房间里的东西，\n找到逃出去的办法", "Tap things in the room\nto find a way out");
    public static readonly (string Zh, string En) Drag = ("把道具从道具栏\n拖到要用的地方", "Drag an item from the bar\nonto where it belongs");
    public static readonly (string Zh, string En) HintEtc = ("卡住了？\n点灯泡看看提示", "Stuck?\nTap the bulb for a hint");
    public static readonly (string Zh, string En) MoveRoom = ("点两边的箭头，\n去隔壁看看", "Tap the arrows at the sides\nto look around");
    public static readonly (string Zh, string En) TutorialTitle = ("游戏说明", "How to Play");
}
