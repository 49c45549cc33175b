using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>The tutorial shown over the top bar at the first level entry of an installation.</summary>
public sealed class XinShouJiaoCheng_Panel : CanvasGroupPanel
{
    public const string AnimationState = "xinShouJiaoCheng";

    public Button? Close_Bt;

    /// <summary>The page animation of the panel's first child.</summary>
    private TutorialPageAnimator? animator;

    /// <summary>Set in the scene; read by nothing.</summary>
    public bool FirstPlayXinShouAnied;

    /// <summary>The page animation; resolved when the panel starts.</summary>
    public TutorialPageAnimator? Animator => animator;

    protected override void Start()
    {
        base.Start();
        ResolveAnimator();
        Close_Bt?.OnClick.AddListener(OnClickClose_Bt);
    }

    public override void OnEnter()
    {
        Show();
        SetRoomMask(true);
        PlayAni();
    }

    public override void OnExit()
    {
        Hide();
        StopAni();
        SetRoomMask(false);
    }

    public void PlayAni()
    {
        if (ResolveAnimator() is { } pages)
        {
            pages.Enabled = true;
            pages.Play(AnimationState, 0, 0f);
        }
    }

    public void StopAni()
    {
        if (ResolveAnimator() is { } pages)
        {
            pages.Enabled = false;
        }
    }

    public void OnClickClose_Bt() => UIManager.Instance.PopPanel();

    /// <summary>Opens the tutorial; for buttons and scripts of the scene.</summary>
    public void PushPanel() => UIManager.Instance.PushPanel(UIPanelType.XinShouJiaoCheng_Panel);

    // Start-up pushes the tutorial before its first frame, so the look-up may come from OnEnter first.
    private TutorialPageAnimator? ResolveAnimator() =>
        animator ??= Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<TutorialPageAnimator>() : null;
}
