namespace Latchkey.Game.Hints;

/// <summary>
/// One achievement card of "Jsons/Card". Its unlocked face is the sprite named by the decimal Id in the atlas
/// SpritePath. The field order is the key order of "Card.json".
/// </summary>
public sealed class Card
{
    public int Id;
    public string Name = "";
    public string SpritePath = "";
    public bool UnLock;

    public override string ToString() => $"Id: {Id}, Name: {Name}, SpritePath: {SpritePath}, UnLock:{UnLock}";
}
