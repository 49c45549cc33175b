using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>The achievement panel: a grid of card objects and a return button back to the level map.</summary>
public sealed class Achievement_Panel : BasePanel
{
    /// <summary>Seconds from the return button to its interstitial.</summary>
    public const float InterstitialDelay = 0.8f;

    /// <summary>Seconds before the grid is placed, once.</summary>
    public const float GridPlacementDelay = 0.5f;

    public RectTransform? ChangCard_Grid;

    /// <summary>One card: a CardEvent on the root, locked face on child 0 (shown), unlocked face on child 1 (hidden).</summary>
    public SceneObject? CardTemplate;

    public Button? Return_Bt;

    /// <summary>Cards per row of the grid.</summary>
    public int Columns = 3;

    /// <summary>Distance between the top-centre points of two neighbouring cards.</summary>
    public Vector2 CellStep = new(250f, 310f);

    /// <summary>The panel's own group; taken from the panel's object when not set.</summary>
    public CanvasGroup? canvasGroup;

    private CanvasGroup? Group => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        Return_Bt?.OnClick.AddListener(OnClickReturnBt);
    }

    public override void OnEnter() => PanelGroup.Show(Group);

    public override void OnExit() => PanelGroup.Hide(Group);

    public override void OnPause()
    {
    }

    public override void OnResume()
    {
    }

    /// <summary>Back to the level map at once; an interstitial 0.8 seconds later.</summary>
    public void OnClickReturnBt()
    {
        UIManager.Instance.PopPanel();
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        StartRoutine(DelayedInterstitial());
    }

    public void UpdateChangCard_Grid_Rect() => StartRoutine(PlaceGrid());

    /// <summary>Places the n-th card of the grid in rows of <see cref="Columns"/>, centred, from the grid's top.</summary>
    public void PlaceCard(SceneObject card, int index)
    {
        if (card.RectTransform is not { } rect || Columns <= 0)
        {
            return;
        }

        int column = index % Columns;
        int row = index / Columns;
        float x = (column - (Columns - 1) / 2f) * CellStep.X;
        rect.AnchoredPosition = new Vector2(x, -row * CellStep.Y);
    }

    private IEnumerator DelayedInterstitial()
    {
        yield return new WaitForSeconds(InterstitialDelay);
        SdkAd.instance?.Showinter();
    }

    private IEnumerator PlaceGrid()
    {
        yield return new WaitForSeconds(GridPlacementDelay);
        if (ChangCard_Grid is not null)
        {
            ChangCard_Grid.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0f, 0f);
            ChangCard_Grid.AnchoredPosition = new Vector2(0f, -1150f);
        }
    }
}
