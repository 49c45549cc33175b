using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Flow;
using Latchkey.Flow.Variables;
using Latchkey.Game.Hints;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Core;

/// <summary>
/// The root of the game's logic, on the scene object "UICanvas". Level templates and panel buttons call
/// its public operations by name, so their names and argument forms are a contract.
/// </summary>
public sealed partial class GameFacade : Behaviour, IPanelHost
{
    public const string ObjectName = "UICanvas";

    private static GameFacade? _instance;

    /// <summary>Outcome of the last result: true after "lose", false after "win".</summary>
    public bool isLose;

    /// <summary>True until the first level load outside test mode, which may show the tutorial.</summary>
    public bool firstLoadLevel = true;

    private Vector3Variable? rMove;
    private Vector3Variable? r2Move;
    private Vector3Variable? lMove;

    public AD_Panel? AdPanel { get; private set; }

    public JieSuan_Panel? JieSuanPanel { get; private set; }

    public Top_Panel? TopPanel { get; private set; }

    public Level_Panel? LevelPanel { get; private set; }

    public GetItem_Panel? GetItemPanel { get; private set; }

    public ItemInventoryTab_Panel? ItemInventoryTabPanel { get; private set; }

    public Achievement_Panel? AchievementPanel { get; private set; }

    /// <summary>Id of the level that was current when the latest level load began.</summary>
    public int lastLevelId;

    /// <summary>Test mode: the game opens on the level template placed in the scene.</summary>
    public bool IsTest;

    /// <summary>The game-wide variables and blocks.</summary>
    public Flowchart? DataFlowchart;

    /// <summary>The room mask: while active it covers the room.</summary>
    public SceneObject? ZZ;

    /// <summary>The UI mask, shown and hidden with the room mask by the level run.</summary>
    public SceneObject? UiZZ;

    /// <summary>The tap ripple, driven every frame.</summary>
    public ClickAnim? ClickAni;

    /// <summary>Player of the background music.</summary>
    public AudioSource? BgAC;

    private LevelSystem? mLevelSystem;

    private AchievementSystem? mAchievementSystem;

    /// <summary>The level catalogue; created at start-up.</summary>
    public LevelSystem? LevelSystem => mLevelSystem;

    /// <summary>The facade on "UICanvas", cached; null when there is none.</summary>
    public static GameFacade? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = SceneObject.Find(ObjectName)?.GetComponent<GameFacade>();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
    }

    protected override void Start() => StartUp();

    protected override void Update()
    {
        ClickAni?.UpdateClickAni();
        UpdateSaves();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
        StopWatchingSaves();
        // The panels go with this scene; a game scene loaded later finds its own.
        UIManager.Reset();
    }
}
