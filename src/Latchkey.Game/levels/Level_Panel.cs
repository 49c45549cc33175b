using System.Collections;
using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Levels;

/// <summary>The level map: a strip of level buttons in pages, page buttons and label, and the way to the achievements.</summary>
public sealed class Level_Panel : CanvasGroupPanel
{
    /// <summary>The strip holding every level button; active only while the map is open.</summary>
    public SceneObject? ChangLevel_Grid;

    public Button? LeftPage_Bt;
    public Button? RightPage_Bt;
    public Text? PageNum;
    public int MaxPageNum = 1;

    /// <summary>Gap between two pages in the strip's units.</summary>
    public float JianGe;

    public float PageWidth;

    public int CurrPageNum = 1;

    public Button? Archieve_Btn;

    /// <summary>Locked levels are drawn through the grey material.</summary>
    public bool GreyTexture = true;

    protected override void Start()
    {
        base.Start();
        Archieve_Btn?.OnClick.AddListener(OnClickArchieveBt);
    }

    public override void OnEnter()
    {
        Show();
        ChangLevel_Grid?.SetActive(true);
        ReadUnlockedLevelsAhead();
    }

    /// <summary>The rooms the player can open from here are read while he chooses, so opening one only builds it.</summary>
    private static void ReadUnlockedLevelsAhead()
    {
        if (GameFacade.Instance?.LevelSystem is not { } levels)
        {
            return;
        }
        var names = new List<string>();
        foreach (Level level in levels.Levels)
        {
            if (level.UnLock)
            {
                names.Add(LevelSystem.LevelTemplateFolder + level.Name);
            }
        }
        ReadAhead.Run(() =>
        {
            foreach (string path in names)
            {
                Resources.LoadStrict<SceneObject>(path);
            }
        });
    }

    public override void OnExit()
    {
        Hide();
        ChangLevel_Grid?.SetActive(false);
    }

    public void OnClickRightPageBtn()
    {
        CurrPageNum += 1;
        UpdatePageNum();
        if (CurrPageNum == MaxPageNum)
        {
            SetShown(RightPage_Bt, false);
        }
        SetShown(LeftPage_Bt, true);
        MoveStrip(-(JianGe + PageWidth));
        StartRoutine(timedelay());
    }

    public void OnClickLeftPageBtn()
    {
        CurrPageNum -= 1;
        UpdatePageNum();
        if (CurrPageNum == 1)
        {
            SetShown(LeftPage_Bt, false);
        }
        SetShown(RightPage_Bt, true);
        MoveStrip(JianGe + PageWidth);
        StartRoutine(timedelay());
    }

    public void OnClickArchieveBt()
    {
        UIManager.Instance.PopPanel();
        UIManager.Instance.PushPanel(UIPanelType.Achievement_Panel);
        StartRoutine(timedelay());
    }

    /// <summary>The map's back button: every panel closes and the home screen opens, as at start-up.</summary>
    public void OnClickHome_Bt()
    {
        UIManager.Instance.PopAllPanel();
        UIManager.Instance.PushPanel(UIPanelType.Home_Panel);
    }

    /// <summary>Hook for the start of a page animation: the page buttons ignore touches.</summary>
    public void OnPageBtnStart() => SetPageButtonsTouchable(false);

    public void OnPageBtnComplite() => SetPageButtonsTouchable(true);

    private void SetPageButtonsTouchable(bool touchable)
    {
        if (LeftPage_Bt?.GetComponent<Image>() is { } left)
        {
            left.RaycastTarget = touchable;
        }
        if (RightPage_Bt?.GetComponent<Image>() is { } right)
        {
            right.RaycastTarget = touchable;
        }
    }

    private void UpdatePageNum()
    {
        if (PageNum is null || CurrPageNum < 1 || CurrPageNum > 6)
        {
            return;
        }
        PageNum.Value = PageLabels.For(SystemInfo.Language, PageNum.Value, CurrPageNum.ToString(CultureInfo.InvariantCulture));
    }

    private void MoveStrip(float dx)
    {
        if (ChangLevel_Grid?.RectTransform is { } strip)
        {
            strip.AnchoredPosition += new Vector2(dx, 0f);
        }
    }

    /// <summary>The map's delayed interstitial.</summary>
    private IEnumerator timedelay()
    {
        yield return new WaitForSeconds(GameFacade.InterstitialDelay);
        SdkAd.instance?.Showinter();
    }
}
