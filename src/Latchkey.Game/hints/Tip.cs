namespace Latchkey.Game.Hints;

/// <summary>
/// One hint row of "Jsons/TextTip" or "Jsons/AnswerTip". A text hint's text is the language key "t" + Id;
/// an answer picture's caption is the key of the decimal Id and its picture the sprite TipImg in "Sprites/Tip".
/// The field order is the key order of the saved files.
/// </summary>
public sealed class Tip
{
    public int Id;
    public int Level;
    public string TipImg = "";
    public bool UnLock;

    public override string ToString() => $"Id: {Id}, Level: {Level}, SpritePath: {TipImg}, UnLock:{UnLock}";
}
