using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Flow.Triggers;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>
/// The top bar of a level: hint button, clock or day number, menu button along the top, and the two
/// room-move arrows at the sides of the screen. The arrows and the menu button start blocks of the data
/// flowchart; the hint button asks the facade for the hint panel; the eye, held, lights the hotspots.
/// </summary>
public static class TopPanel
{
    public static Top_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<Top_Panel>(parts.CanvasTransform, UIPanelType.Top_Panel);
        panel.SceneObject.AddComponent<TMLayoutSafeArea>();
        var t = panel.Transform;
        Ui.Anchor(Ui.Picture(t, "TopBar_Img", "topbar_bg", new Vector2(0f, -70f), new Vector2(790f, 170f)), 0.5f, 1f);

        var hint = Ui.Anchor(Ui.Button(t, "TiShi_Bt", "btn_hint", new Vector2(90f, -80f)), 0f, 1f);
        hint.Calls(parts.FacadeObject, nameof(GameFacade.OnWatchAd_ByOpenTishiPanel));
        panel.TiShi_Bt = (Image)hint.TargetGraphic!;

        // Held, the eye lights every hotspot on the screen; beside the bulb, away from the clock.
        var glow = panel.SceneObject.AddComponent<HotspotGlow>();
        glow.Eye_Bt = Ui.Anchor(Ui.Button(t, "Eye_Bt", "btn_eye", new Vector2(200f, -80f)), 0f, 1f);
        glow.Halo = Ui.Sprite("hotspot_halo");

        var menu = Ui.Anchor(Ui.Button(t, "CaiDan_Bt", "btn_menu", new Vector2(-90f, -80f)), 1f, 1f);
        var openMenu = parts.Data.AddBlock("OpenCaiDan");
        openMenu.SetTrigger(new ButtonClickedTrigger { TargetButton = menu });
        openMenu.Add(new PushPanelByScript { PanelName = nameof(UIPanelType.CaiDan_Panel) });

        panel.Zhong_Img = Ui.Anchor(Ui.Picture(t, "Zhong_Img", "clock_face", new Vector2(0f, -80f)), 0.5f, 1f);
        panel.Zhen_Img = Ui.Picture(panel.Zhong_Img.Transform, "Zhen_Img", "clock_hand", Vector2.Zero);
        panel.Zhen_Img.RectTransform.Pivot = new Vector2(0.5f, 0.2414f);
        panel.LevelNum_Text = Ui.Anchor(Ui.Label(t, "LevelNum_Text", "1 DAY", new Vector2(0f, -80f), new Vector2(300f, 90f), 52f, Ui.Cream), 0.5f, 1f);
        // Until a level run sets them: the day number shows, the clock and the arrows wait.
        panel.Zhong_Img.SceneObject.SetActive(false);

        panel.LMove_Bt = Ui.Anchor(Ui.Button(t, "LMove_Bt", "btn_room_left", new Vector2(75f, 40f)), 0f, 0.5f);
        panel.RMove_Bt = Ui.Anchor(Ui.Button(t, "RMove_Bt", "btn_room_right", new Vector2(-75f, 40f)), 1f, 0.5f);
        panel.LMove_Bt.SceneObject.SetActive(false);
        panel.RMove_Bt.SceneObject.SetActive(false);
        MoveBlock(parts, "LMoveCamare", panel.LMove_Bt, nameof(GameFacade.MoveRoomLeft));
        MoveBlock(parts, "RMoveCamare", panel.RMove_Bt, nameof(GameFacade.MoveRoomRight));
        return panel;
    }

    private static void MoveBlock(SceneParts parts, string name, Button button, string operation)
    {
        var block = parts.Data.AddBlock(name);
        block.SetTrigger(new ButtonClickedTrigger { TargetButton = button });
        block.Add(new CallMethodByName { targetObjectName = GameFacade.ObjectName, methodName = new(operation) });
    }
}
