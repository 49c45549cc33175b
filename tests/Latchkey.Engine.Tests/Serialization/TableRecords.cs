namespace Latchkey.Engine.Tests.Serialization;

// Record shapes as the game's tables declare them: fields, auto-properties with private setters among
// them, defaults from the constructor, nested lists and maps.

public sealed class LevelRow
{
    public int Id;
    public string Name = string.Empty;
    public bool Pass;

    public int InitScreen { get; private set; } = 1;

    public float Speed;
    public double Ratio;
    public long Big;

    public bool NeedTime { get; private set; }

    public string Computed => Name + "!";

    public void SetTimed(int screen, bool timed)
    {
        InitScreen = screen;
        NeedTime = timed;
    }
}

public sealed class PanelTable
{
    public List<PanelRow> infoList = new();
}

public sealed class PanelRow
{
    public string panelTypeString = string.Empty;
    public string path = string.Empty;
    public PanelKind panelType;
}

public enum PanelKind
{
    Home,
    Level,
}

public sealed class NestedRow
{
    public List<List<int>> Grid = new();
    public string[] Tags = Array.Empty<string>();
    public Dictionary<string, string> Others = new();
    public int? Maybe;
}

public class BaseRow
{
    public int ID;
}

public sealed class DerivedRow : BaseRow
{
    public string Info = "default";
}
