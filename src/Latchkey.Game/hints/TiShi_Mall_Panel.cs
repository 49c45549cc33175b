using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>
/// The hint panel: a shop view, a text view and an answer view with a paged strip of pictures. It owns the
/// views' visibility, the paging, its own place in the drawing order and its three action buttons; which
/// view to show is decided by the hint manager beside it.
/// </summary>
public sealed partial class TiShi_Mall_Panel : BasePanel
{
    /// <summary>The whole panel's group; taken from the panel's object when not set.</summary>
    public CanvasGroup? canvasGroup;

    public CanvasGroup? Mall_Panel;
    public CanvasGroup? AnwserTip_Panel;
    public CanvasGroup? TextTip_Panel;

    /// <summary>The answer strip, paged by its anchored x.</summary>
    public RectTransform? ChangTip_Grid;

    public SceneObject? TiShi_Left_Bt;
    public SceneObject? TiShi_Right_Bt;
    public Button? GetTextTip_Bt;
    public Button? GetAnswerTip_Bt;
    public Button? CheckAnswerTipBt;
    public Text? AdWaiteTime_Text;
    public Text? TextTip_Text;
    public Image? Hint_Img;
    public Image? GetAnswerTip_Img_static;
    public Image? Xts_yw_Img;
    public Image? MoreGame_Img;

    /// <summary>Pages of the strip for the current level: one per answer picture.</summary>
    public int MaxPageNum;

    /// <summary>Gap between two pages of the strip.</summary>
    public float JianGe;

    public float PageWidth;
    public int AdWaitTime = 120;
    public int OriAdWaitTime;
    public int CurrPageNum = 1;
    public float updateCD = 1f;
    public bool IsCanShowADBt;
    public bool firstPush = true;

    private CanvasGroup? Group => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void Start()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        OriAdWaitTime = AdWaitTime;
        // Added to whatever the scene binds; the instances are the ones alive now.
        GameFacade? facade = GameFacade.Instance;
        if (facade is not null)
        {
            GetTextTip_Bt?.OnClick.AddListener(facade.OnWatchAd_ByGetTextTipBtn);
            GetAnswerTip_Bt?.OnClick.AddListener(facade.OnWatchAd_ByGetAnswerTipBtn);
        }
        else
        {
            Engine.Diagnostics.Log.Warning("TiShi_Mall_Panel: no game facade; the get-hint buttons are not bound");
        }

        if (TipMgr.Instance is { } tips)
        {
            CheckAnswerTipBt?.OnClick.AddListener(tips.OnClickCheckAnwserTipBtn);
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PanelGroup.Show(Group);
        SetTiShi_Mall_PanelNode();
        GameFacade? facade = GameFacade.Instance;
        facade?.ZZ?.SetActive(true);
        if (IsJieSuan && facade is not null)
        {
            facade.HideCubeAd();
            facade.LoadCubeAd();
        }
    }

    public override void OnExit()
    {
        PanelGroup.Hide(Group);
        GameFacade? facade = GameFacade.Instance;
        facade?.ZZ?.SetActive(false);
        PanelGroup.Hide(AnwserTip_Panel);
        PanelGroup.Hide(TextTip_Panel);
        PanelGroup.Hide(Mall_Panel);
        if (IsJieSuan)
        {
            facade?.ShowCubeAd();
        }
    }

    public override void OnPause()
    {
    }

    public override void OnResume()
    {
    }

    public void ShowMallPanel()
    {
        PanelGroup.Show(Mall_Panel);
        PanelGroup.Hide(TextTip_Panel);
        PanelGroup.Hide(AnwserTip_Panel);
        BringToFront(Mall_Panel);
        SetPictures(true);
    }

    public void ShowTextTipPanel()
    {
        PanelGroup.Hide(Mall_Panel);
        PanelGroup.Show(TextTip_Panel);
        BringToFront(TextTip_Panel);
        SetPictures(true);
    }

    public void ShowAnwserTipPanel()
    {
        PanelGroup.Hide(TextTip_Panel);
        PanelGroup.Show(AnwserTip_Panel);
        BringToFront(AnwserTip_Panel);
        SetPictures(false);
    }

    /// <summary>
    /// Later pushes put the panel directly above the result panel while it is up, else two places above the
    /// top bar (a later sibling draws on top). The first push, at start-up, leaves the order alone.
    /// </summary>
    public void SetTiShi_Mall_PanelNode()
    {
        if (firstPush)
        {
            firstPush = false;
            return;
        }

        Transform? canvas = Transform.Parent;
        if (canvas is null)
        {
            return;
        }

        if (IsJieSuan)
        {
            if (canvas.Find(nameof(UIPanelType.JieSuan_Panel)) is { } result)
            {
                int below = result.SiblingIndex;
                // Taking this panel out first moves the result panel down one when this panel was under it.
                Transform.SiblingIndex = Transform.SiblingIndex < below ? below : below + 1;
            }
        }
        else if (canvas.Find(nameof(UIPanelType.Top_Panel)) is { } top)
        {
            Transform.SiblingIndex = top.SiblingIndex + 2;
        }
    }

    /// <summary>
    /// A view left shown under the one just shown (the answer view under the text the player just paid for)
    /// must not cover it: the shown view takes the highest place the three views hold, so whatever else the
    /// panel draws above the views (its buttons) stays above.
    /// </summary>
    private void BringToFront(CanvasGroup? view)
    {
        if (view is null)
        {
            return;
        }

        Transform shown = view.Transform;
        int top = Math.Max(PlaceBeside(shown, Mall_Panel), Math.Max(PlaceBeside(shown, TextTip_Panel), PlaceBeside(shown, AnwserTip_Panel)));
        if (top > shown.SiblingIndex)
        {
            shown.SiblingIndex = top;
        }
    }

    /// <summary>The other view's sibling index when it shares the shown view's parent, else -1.</summary>
    private static int PlaceBeside(Transform shown, CanvasGroup? other) =>
        other is not null && ReferenceEquals(other.Transform.Parent, shown.Parent) ? other.Transform.SiblingIndex : -1;

    private static bool IsJieSuan => TipMgr.Instance?.IsJieSuan ?? false;

    private void SetPictures(bool shown)
    {
        Xts_yw_Img?.SceneObject.SetActive(shown);
        MoreGame_Img?.SceneObject.SetActive(shown);
    }
}
