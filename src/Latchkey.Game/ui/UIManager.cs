using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Game.Ui;

/// <summary>
/// The panel stack, one for the process. Panels live in the scene; each is found once by the name of its
/// type and cached. Pushing pauses the old top before the new panel enters; popping exits the top before
/// the one below resumes.
/// </summary>
public sealed class UIManager
{
    public const string PanelTableResource = "Jsons/UIPanelType";

    private static UIManager? _instance;

    private Transform? canvasTransform;
    private Transform? dataPersistence_Empty;
    private readonly Dictionary<UIPanelType, string> panelPathDict;
    private Dictionary<UIPanelType, BasePanel>? panelDict;
    private Stack<BasePanel>? panelStack;

    private UIManager()
    {
        panelPathDict = new Dictionary<UIPanelType, string>();
        try
        {
            ParsePanelTypeJson();
        }
        catch (DataException ex)
        {
            // The panels themselves are in the scene, so a bad table costs only its paths.
            Engine.Diagnostics.Log.Error(ex.Message + "; the panel table is not used");
        }
    }

    public static UIManager Instance => _instance ??= new UIManager();

    /// <summary>The UI canvas, resolved on first read.</summary>
    public Transform? CanvasTransform => canvasTransform ??= SceneObject.Find("UICanvas")?.Transform;

    public Transform? DataPersistence_Empty => dataPersistence_Empty ??= SceneObject.Find("DataPersistence_Empty")?.Transform;

    /// <summary>The open panels, bottom first; a copy for inspection.</summary>
    public IReadOnlyList<BasePanel> OpenPanels
    {
        get
        {
            if (panelStack is null)
            {
                return Array.Empty<BasePanel>();
            }
            var list = new List<BasePanel>(panelStack);
            list.Reverse();
            return list;
        }
    }

    /// <summary>The panel on top of the stack, or null.</summary>
    public BasePanel? TopPanel => panelStack is { Count: > 0 } ? panelStack.Peek() : null;

    /// <summary>Forgets the process's manager so the next use reads the table and finds the panels again (tests, a fresh game scene).</summary>
    internal static void Reset() => _instance = null;

    public void PushPanel(UIPanelType panelType)
    {
        panelStack ??= new Stack<BasePanel>();
        if (panelStack.Count > 0)
        {
            panelStack.Peek().OnPause();
        }
        var panel = GetPanel(panelType);
        panel.OnEnter();
        panelStack.Push(panel);
    }

    public void PopPanel()
    {
        panelStack ??= new Stack<BasePanel>();
        if (panelStack.Count == 0)
        {
            return;
        }
        panelStack.Pop().OnExit();
        if (panelStack.Count > 0)
        {
            panelStack.Peek().OnResume();
        }
    }

    public void PopAllPanel()
    {
        while (panelStack is { Count: > 0 })
        {
            PopPanel();
        }
    }

    /// <summary>The panel of that type; it must have been pushed once (start-up pushes them all).</summary>
    public BasePanel FindPanel(UIPanelType ty)
    {
        if (panelDict is null || !panelDict.TryGetValue(ty, out var panel))
        {
            throw new KeyNotFoundException($"panel {ty} has not been opened yet, so it is not known to the panel stack");
        }
        return panel;
    }

    private BasePanel GetPanel(UIPanelType panelType)
    {
        panelDict ??= new Dictionary<UIPanelType, BasePanel>();
        var known = panelDict.TryGet(panelType);
        if (known is not null)
        {
            return known;
        }
        // The table's path is carried, not used: panels come from the scene.
        _ = panelPathDict.TryGet(panelType);
        string name = panelType.ToString();
        var holder = SceneObject.Find(name)
            ?? throw new InvalidOperationException($"no active scene object named '{name}' holds the {name} panel");
        var panel = holder.GetComponent<BasePanel>()
            ?? throw new InvalidOperationException($"scene object '{name}' has no panel component");
        panelDict.Add(panelType, panel);
        return panel;
    }

    private void ParsePanelTypeJson()
    {
        const string source = "data/" + PanelTableResource + ".json";
        var text = Resources.LoadStrict<TextAsset>(PanelTableResource)
            ?? throw new DataException(source, null, "the panel table is missing");
        var table = JsonTable.ReadObject<UIPanelTypeJson>(text.Text, source);
        if (table.infoList is null)
        {
            throw new DataException(source, "$.infoList", "expected an array");
        }
        for (int i = 0; i < table.infoList.Count; i++)
        {
            var info = table.infoList[i];
            string where = $"$.infoList[{i}]";
            if (info is null)
            {
                throw new DataException(source, where, "expected an object, found null");
            }
            // Names only: a number would parse as an enum value too.
            if (!Enum.TryParse(info.panelTypeString, ignoreCase: false, out info.panelType)
                || !Enum.IsDefined(info.panelType) || !char.IsLetter(info.panelTypeString, 0))
            {
                throw new DataException(source, where + ".panelTypeString", $"'{info.panelTypeString}' is not a panel type");
            }
            if (!panelPathDict.TryAdd(info.panelType, info.path))
            {
                throw new DataException(source, where + ".panelTypeString", $"panel type '{info.panelTypeString}' is listed twice");
            }
        }
    }

    /// <summary>The whole panel table.</summary>
    public sealed class UIPanelTypeJson
    {
        public List<UIPanelInfo> infoList = new();
    }
}
