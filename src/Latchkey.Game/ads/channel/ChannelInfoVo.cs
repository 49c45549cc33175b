using Tamrel;

namespace TMChannel;

/// <summary>One row of a channel table: add a script (Type 0) or replace the object by a template (Type 1).</summary>
public sealed class ChannelInfoVo : ITabItemWith1Key<int>
{
    public const int AddScript = 0;
    public const int ReplaceByTemplate = 1;

    public int ID;

    /// <summary>−1 when the row does not say.</summary>
    public int Type = -1;

    /// <summary>The script's class name (Type 0) or the template's resource path (Type 1).</summary>
    public string Info = "";

    /// <summary>Settings handed to the script.</summary>
    public Dictionary<string, string>? Others;

    public int GetKey1() => ID;
}
