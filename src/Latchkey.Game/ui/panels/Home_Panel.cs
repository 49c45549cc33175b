/*
 * Start wires the start button, and from then on UIManager's push and pop are expected to drive
 * OnEnter and OnExit. The first entry only clears a flag; later ones have the panel host remove
 * the current level. A click reads one stored preference and either swaps this panel for the level
 * map or hides it and spawns the opening animation.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;

namespace Latchkey.Game.Ui;

/// <summary>The home screen: the start button opens the level map; every return here clears the level left behind.</summary>
public sealed class Home_Panel : CanvasGroupPanel
{
    /// <summary>Template of the opening animation, played instead of the map when "_FirstPlayOpeningAni" is 1.</summary>
    public SceneObject? OpeningAni;

    /// <summary>True until the first entry.</summary>
    public bool firestPush = true;

    public Button? Start_Bt;

    protected override void Start()
    {
        base.Start();
        Start_Bt?.OnClick.AddListener(OnClickStartBtn);
    }

    public override void OnEnter()
    {
        Show();
        if (firestPush)
        {
            firestPush = false;
        }
        else
        {
            IPanelHost.Current?.RemoveCurrentLevel();
        }
        SceneObject.SetActive(true);
    }

    public override void OnExit()
    {
        Hide();
        SceneObject.SetActive(false);
    }

    public void OnClickStartBtn()
    {
        Log.Info("点击了游戏");
        if (Prefs.GetInt(GameFacade.FirstPlayOpeningAniKey) == 1)
        {
            FirsrtPlayOpeningAni();
        }
        else
        {
            // Pops first, so the home panel is off the stack before the map goes on.
            UIManager.Instance.PopPanel();
            UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        }
        // Runs after either branch, so the opening animation path reaches it too.
        IPanelHost.Current?.playInter();
    }

    public void FirsrtPlayOpeningAni()
    {
        // Checked again because this method is public: called directly with any value but 1, it
        // does nothing.
        if (Prefs.GetInt(GameFacade.FirstPlayOpeningAniKey) == 1)
        {
            IPanelHost.Current?.HideLevelMap();
            PlayOpenigAni();
        }
    }

    public void PlayOpenigAni()
    {
        // Called directly rather than through PopPanel, so this method hides the panel without
        // touching the UIManager stack.
        OnExit();
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = new Vector3(0f, GameFacade.CameraY, GameFacade.CameraZ);
        }
        if (OpeningAni is null)
        {
            return;
        }
        var opening = Instantiate(OpeningAni);
        opening.Transform.Position = Vector3.Zero;
        // Gives the copy its template's name: "Intro(Clone)" becomes "Intro".
        opening.Name = opening.Name.Replace("(Clone)", "", StringComparison.Ordinal);
    }
}
