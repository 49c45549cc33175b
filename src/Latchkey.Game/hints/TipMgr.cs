using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>
/// The hint manager, beside the hint panel on "TiShi_Mall_Panel": the text and answer catalogues with their
/// lock state, merged with the player's saved copies and saved after every unlock; the answer pictures of
/// the hint panel, made once; and which view and buttons the panel shows for the level being played.
/// </summary>
public sealed partial class TipMgr : Behaviour, IHintManager
{
    public const string AnswerTable = "Jsons/AnswerTip";
    public const string AnswerSupplement = "Jsons/AnswerTip21_30";
    public const string TextTable = "Jsons/TextTip";
    public const string TextSupplement = "Jsons/TextTip21_30";
    public const string AnswerFileName = "AnswerTip.json";
    public const string TextFileName = "TextTip.json";
    public const string TipAtlas = "Sprites/Tip";

    /// <summary>A saved answer catalogue of exactly this size predates the supplement.</summary>
    public const int AnswerCountBeforeSupplement = 24;

    /// <summary>A saved text catalogue of exactly this size predates the supplement.</summary>
    public const int TextCountBeforeSupplement = 20;

    public static TipMgr? Instance;

    public List<Tip> AnwserTips = new();
    public List<TipEvent> AnwserTipEventList = new();
    public List<Tip> TextTips = new();

    /// <summary>Parent of the answer pictures: the paged strip of the answer view.</summary>
    public Transform? ChangAnwserTip_Grid;

    /// <summary>One answer picture: an image on the root, a text on child 0, a TipEvent.</summary>
    public SceneObject? AnwserTip_ImgTemplate;

    public string anTip_FilePath = "";
    public string textTip_FilePath = "";
    public TiShi_Mall_Panel? tiShi_Mall_Panel;

    // The level the answer strip was last reset for; 0 before the first level.
    private int _pagedLevel;

    /// <summary>True while the result panel is up.</summary>
    public bool IsJieSuan { get; set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        tiShi_Mall_Panel = GetComponent<TiShi_Mall_Panel>();
        AnwserTips = new List<Tip>();
        AnwserTipEventList = new List<TipEvent>();
        TextTips = new List<Tip>();
        LoadTips();
        DataBindTips();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Fills both catalogues from the saved copies, made or grown from the shipped tables.</summary>
    public void LoadTips()
    {
        anTip_FilePath = Application.PersistentDataPath + "/" + AnswerFileName;
        AnwserTips = SavedCatalogue.Load<Tip>(anTip_FilePath, AnswerTable, AnswerSupplement, AnswerCountBeforeSupplement);
        textTip_FilePath = Application.PersistentDataPath + "/" + TextFileName;
        TextTips = SavedCatalogue.Load<Tip>(textTip_FilePath, TextTable, TextSupplement, TextCountBeforeSupplement);
    }

    /// <summary>One answer picture per answer record, for every level; visibility is chosen later.</summary>
    public void DataBindTips()
    {
        if (AnwserTip_ImgTemplate is null || ChangAnwserTip_Grid is null)
        {
            Engine.Diagnostics.Log.Error("TipMgr: the answer picture template or its strip is not set; no answer pictures are made");
            return;
        }

        for (int i = 0; i < AnwserTips.Count; i++)
        {
            Tip tip = AnwserTips[i];
            SceneObject picture = Instantiate(AnwserTip_ImgTemplate, ChangAnwserTip_Grid);
            picture.Transform.LocalScale = System.Numerics.Vector3.One;
            Image? image = picture.GetComponent<Image>();
            if (image is not null)
            {
                image.Sprite = PTextureMgr.Instance().LoadAtlasSprite(TipAtlas, tip.TipImg);
            }

            Text? caption = picture.Transform.ChildCount > 0 ? picture.Transform.GetChild(0).GetComponent<Text>() : null;
            if (caption is not null)
            {
                caption.Value = LTLocalization.GetText(tip.Id.ToString(CultureInfo.InvariantCulture));
            }

            TipEvent tipEvent = picture.GetComponent<TipEvent>() ?? picture.AddComponent<TipEvent>();
            tipEvent.Tip = tip;
            AnwserTipEventList.Add(tipEvent);
        }
    }

    /// <summary>Unlocks every answer picture of the level and saves the answer catalogue (also when nothing changed).</summary>
    public void UpdateAnwserTipInfo(int levelId)
    {
        UnlockLevel(AnwserTips, levelId);
        // The pictures hold the same records; this reaches any that a picture was given apart from the list.
        for (int i = 0; i < AnwserTipEventList.Count; i++)
        {
            if (AnwserTipEventList[i].Tip is { } tip && tip.Level == levelId)
            {
                tip.UnLock = true;
            }
        }

        SavedCatalogue.Save(anTip_FilePath, AnwserTips);
    }

    /// <summary>Unlocks every text hint of the level and saves the text catalogue (also when nothing changed).</summary>
    public void UpdateTextTipInfo(int levelId)
    {
        UnlockLevel(TextTips, levelId);
        SavedCatalogue.Save(textTip_FilePath, TextTips);
    }

    /// <summary>The first answer record with that Id, or null.</summary>
    public Tip? FindTipById(int id)
    {
        for (int i = 0; i < AnwserTips.Count; i++)
        {
            if (AnwserTips[i].Id == id)
            {
                return AnwserTips[i];
            }
        }

        return null;
    }

    /// <summary>After a level load: the free text hint's wait starts from the full time.</summary>
    public void ChangeTiShi_Bt() => tiShi_Mall_Panel?.RestartAdWaitTime();

    /// <summary>True when the current level has a text hint and its first one is still locked.</summary>
    public bool CurrentTextTipLocked()
    {
        if (PlayedLevel.CurrentId is not { } level)
        {
            return false;
        }
        for (int i = 0; i < TextTips.Count; i++)
        {
            if (TextTips[i].Level == level)
            {
                return !TextTips[i].UnLock;
            }
        }
        return false;
    }

    public void HideCheckAnswertTipBt()
    {
    }

    private static void UnlockLevel(List<Tip> tips, int levelId)
    {
        for (int i = 0; i < tips.Count; i++)
        {
            if (tips[i].Level == levelId)
            {
                tips[i].UnLock = true;
            }
        }
    }
}
