using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// Swaps the fixed UI's pictures to the device's language once, when the scene starts (after the facade
/// has created the panels), and opens the store pages of the recommended-game and more-games buttons.
/// </summary>
public sealed partial class UILocalizedConfig : Behaviour
{
    public static UILocalizedConfig? Instance;

    public PlatformType PlatformType;
    public Image? LogoImg;
    public Image? StartBt;
    public Image? ChaKanTiShi_Bt;
    public Text? PageNum;
    public Image? CardTitle_Img;
    public Image? jieSuan_Next;
    public Image? GetItem_Title;
    public Image? GetItem_Ok;
    public Image? XinShou_HowToPlay;
    public Image? XinShou_toDrag;
    public Image? XinShou_HintEtc;
    public Image? XinShou_MoveRoom;
    public Image? XinShou_Close;
    public Image? JieSuan_ChaKanTiShi;
    public string PackName = "";
    public string AppId_Ios = "";
    public string AppId_TapTap = "";
    public string CompanyId_Google = "";
    public string CompanyId_Ios = "";
    public string[] TuiJianGamePackNames = [];
    public string[] TuiJianGameAppIds = [];

    /// <summary>The hint panel, taken from the panel stack at start.</summary>
    public BasePanel? tiShiMallPanel;

    private StoreLinks? storeLinks;

    protected override void Awake()
    {
        Instance = this;
        // The store identifiers are build settings: the settings file wins over what the scene carries.
        storeLinks = StoreLinks.Load();
        if (storeLinks is not null)
        {
            PackName = storeLinks.PackName;
            CompanyId_Google = storeLinks.CompanyId_Google;
            TuiJianGamePackNames = storeLinks.TuiJianGamePackNames;
        }
    }

    // The facade creates every panel before any Start runs, so the panel stack knows the hint panel here.
    protected override void Start()
    {
        tiShiMallPanel = UIManager.Instance.FindPanel(UIPanelType.TiShi_Mall_Panel);
        Localize(SystemInfo.Language, HintPanelPictures.Of(tiShiMallPanel));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Bound to the recommended-game buttons: opens the store page of the game behind the tapped one.</summary>
    public void OnClickTuiJianGameBtn()
    {
        string? tapped = EventSystem.Current?.CurrentSelected?.Name;
        Open(storeLinks?.DetailsPage(StoreLinks.PackageForButton(TuiJianGamePackNames, tapped)));
    }

    /// <summary>Bound to the more-games button: opens the developer's store page.</summary>
    public void OnClickMoreBtn() => Open(storeLinks?.DeveloperPage(CompanyId_Google));

    private static void Open(string? address)
    {
        if (address is null)
        {
            Log.Warning("商店链接未配置: " + StoreLinks.ResourcePath);
            return;
        }

        UrlOpener.Open(address);
    }
}
