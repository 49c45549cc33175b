using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Tamrel;
using Resources = Latchkey.Engine.Resources.Resources;

namespace TMChannel;

/// <summary>
/// Applies the rows of the channel table to linked scene objects: adds a known script and hands it the
/// row's settings, or replaces the object by a template. Until a table is loaded every row is missing.
/// </summary>
public sealed class ChannelManager : TMSingleton<ChannelManager>
{
    private readonly ChannelInfoVoCfgMgr? m_Table;
    private string m_Source = "channel table";

    public ChannelManager()
    {
    }

    /// <summary>A manager over its own table instead of the process-wide one (tests).</summary>
    internal ChannelManager(ChannelInfoVoCfgMgr table) => m_Table = table;

    private ChannelInfoVoCfgMgr Table => m_Table ?? ChannelInfoVoCfgMgr.SP;

    /// <summary>The resource the last Init asked for; null before any.</summary>
    public string? ConfigPath { get; private set; }

    /// <summary>Loads the table from the text resource at the path; problems are logged with the file and the row.</summary>
    public void Init(string channelCfgPath)
    {
        ConfigPath = channelCfgPath;
        if (Table.ItemTable.Count > 0)
        {
            // A build has one channel and its table loads once; a game scene started again asks again.
            Log.Info($"channel table already loaded from {m_Source}; {channelCfgPath} is not read");
            return;
        }

        m_Source = "data/" + channelCfgPath + ".json";
        TextAsset? text = Resources.Load<TextAsset>(channelCfgPath);
        try
        {
            if (!Table.Init(text))
            {
                return;
            }
        }
        catch (DataException ex)
        {
            Log.Error(ex.Message);
            return;
        }

        foreach (ChannelInfoVo row in Table.ItemTable.Values)
        {
            if (Problem(row) is { } problem)
            {
                Log.Error($"{m_Source}: row ID {row.ID}: {problem}");
            }
        }
    }

    /// <summary>Applies row id to the scene object data; a missing or unusable row leaves it unchanged.</summary>
    public void Awake(int id, object data)
    {
        if (Table.GetConfig(id) is not { } row || data is not SceneObject target || Problem(row) is not null)
        {
            return;
        }

        if (row.Type == ChannelInfoVo.ReplaceByTemplate)
        {
            Replace(row, target);
            return;
        }

        Component script = target.AddComponent(ChannelScripts.Find(row.Info)!);
        if (script is IChannelLink link)
        {
            link.ChannelLink(row.Others ?? new Dictionary<string, string>(StringComparer.Ordinal));
        }
    }

    private void Replace(ChannelInfoVo row, SceneObject target)
    {
        SceneObject? template = Resources.Load<SceneObject>(row.Info);
        if (template is null)
        {
            Log.Error($"{m_Source}: row ID {row.ID}: Info: no template at '{row.Info}'; the object stays");
            return;
        }

        EngineObject.Instantiate(template, target.Transform.Parent);
        EngineObject.Destroy(target);
    }

    private static string? Problem(ChannelInfoVo row)
    {
        if (string.IsNullOrEmpty(row.Info))
        {
            return "Info: empty";
        }

        return row.Type switch
        {
            ChannelInfoVo.AddScript when ChannelScripts.Find(row.Info) is null =>
                $"Info: '{row.Info}' is not a channel script (known: {string.Join(", ", ChannelScripts.Names)})",
            ChannelInfoVo.AddScript or ChannelInfoVo.ReplaceByTemplate => null,
            _ => $"Type: {row.Type} is neither 0 (add a script) nor 1 (replace by a template)",
        };
    }
}
