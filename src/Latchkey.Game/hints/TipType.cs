namespace Latchkey.Game.Hints;

/// <summary>The two kinds of hint; each kind has its own list and file, so a record does not carry it.</summary>
public enum TipType
{
    TextTip = 0,
    AnswerTip = 1,
}
