namespace Latchkey.Rooms;

/// <summary>
/// A day's texts from its room file's "texts": the text hint, each answer picture with its caption, the card it
/// unlocks; every text in all five languages.
/// </summary>
public sealed record RoomTexts(int Day, IReadOnlyDictionary<string, string> Hint, IReadOnlyList<(string Picture, IReadOnlyDictionary<string, string> Caption)> Answers,
    (int Id, string Name, IReadOnlyDictionary<string, string> Text)? Card)
{
    public static readonly string[] Languages = ["CN", "CN_HK", "JP", "KR", "EN"];

    /// <summary>The texts of a room file, or null when it has none; a missing language or a wrong shape is a fault at its line.</summary>
    public static RoomTexts? Read(RoomFile file)
    {
        if (file.Root["texts"] is not { } texts)
        {
            return null;
        }
        int day = file.Day(texts);
        var hint = Languaged(texts.Required("hint"));
        var answers = texts.Required("answers").Items.Select(a => (a.Required("picture").Text, Languaged(a.Required("caption")))).ToList();
        (int, string, IReadOnlyDictionary<string, string>)? card = texts["card"] is { } c ? (c.Required("id").Int, c.Required("name").Text, Languaged(c.Required("text"))) : null;
        return new RoomTexts(day, hint, answers, card);
    }

    /// <summary>The localisation keys the game looks the texts up by: "t3", "301", "card_1", "card_1_day".</summary>
    public IEnumerable<(string Key, IReadOnlyDictionary<string, string> Text)> Keys()
    {
        yield return ("t" + Day, Hint);
        for (int i = 0; i < Answers.Count; i++)
        {
            yield return (AnswerId(i).ToString(System.Globalization.CultureInfo.InvariantCulture), Answers[i].Caption);
        }
        if (Card is { } card)
        {
            yield return ("card_" + card.Id, card.Text);
            // A locked card's tap names the day that gives it.
            string day = Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return ("card_" + card.Id + "_day", Languages.ToDictionary(l => l, _ => day));
        }
    }

    public int AnswerId(int index) => Day * 100 + index + 1;

    private static IReadOnlyDictionary<string, string> Languaged(RoomValue value)
    {
        var missing = Languages.Where(l => value[l] is null).ToList();
        if (!value.IsObject || missing.Count > 0)
        {
            throw new RoomFileException(value.Line, $"a text gives all five languages ({string.Join(", ", Languages)}); missing {string.Join(", ", missing)}");
        }
        return Languages.ToDictionary(l => l, l => value[l]!.Text);
    }
}
