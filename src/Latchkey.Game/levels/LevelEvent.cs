using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Levels;

/// <summary>One level button of the map: its picture greyed while locked, a "passed" badge once won.</summary>
public sealed class LevelEvent : Behaviour, IPointerClickHandler
{
    /// <summary>The bound record, shared with the catalogue.</summary>
    public Level? level;

    public bool firstClick = true;

    public Vector3 scaleAni;

    /// <summary>Child 0: the selection frame.</summary>
    public SceneObject? k_Img;

    /// <summary>The button's own picture.</summary>
    public Image? mImage { get; private set; }

    /// <summary>Child 1: the "passed" badge.</summary>
    public SceneObject? pass_Img;

    protected override void Awake() => Resolve();

    protected override void Start()
    {
        scaleAni = new Vector3(1.05f, 1.05f, 1f);
    }

    /// <summary>Takes the picture and the two children; the catalogue may bind a button before it wakes.</summary>
    internal void Resolve()
    {
        mImage ??= GetComponent<Image>();
        if (k_Img is null && Transform.ChildCount > 1)
        {
            k_Img = Transform.GetChild(0).SceneObject;
            pass_Img = Transform.GetChild(1).SceneObject;
        }
    }

    public const string LockedTextKey = "toast_day_locked";

    public void OnPointerClick(PointerEventData eventData) => ClickOnceEnterLevel();

    public void OnClickLevelBt() => ClickOnceEnterLevel();

    private void ClickOnceEnterLevel()
    {
        if (level is not { } bound)
        {
            // A button beyond a short catalogue is hidden; one reached anyway names no record and does nothing.
            Engine.Diagnostics.Log.Error($"关卡按钮 '{Name}' 没有对应的关卡记录");
            return;
        }
        if (bound.UnLock)
        {
            GameFacade.Instance!.LoadLevel(bound, true);
            return;
        }
        // A locked day used to ignore the tap; say what opens it.
        SceneTool.ShowToast(string.Format(CultureInfo.InvariantCulture, LTLocalization.GetText(LockedTextKey), Math.Max(1, bound.Id - 1)));
    }
}
