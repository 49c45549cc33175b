using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>
/// The level map: pages of three by three level buttons side by side on one strip, page buttons and label
/// at the bottom, the achievement button at the top. One button per level record the game will hold.
/// </summary>
public static class LevelPanel
{
    public const int Columns = 3;
    public const int Rows = 3;
    public const float PageWidth = 750f;
    public const float JianGe = 50f;
    private const float CellWidth = 220f;
    private const float CellHeight = 250f;

    public static Level_Panel Build(SceneParts parts, int levels)
    {
        var panel = Ui.Panel<Level_Panel>(parts.CanvasTransform, UIPanelType.Level_Panel);
        var t = panel.Transform;
        Ui.Image(t, "Bg_Img", Ui.Sprite("Sprites/Main/Backdrops", "map_bg"), Vector2.Zero).RaycastTarget = true;
        // A header strip like the level's top bar carries the trophy; a cream board holds a page of doors and
        // a sunk strip holds the page arrows and label, so the map reads as one framed screen, not loose buttons.
        Ui.Anchor(Ui.Picture(t, "Header_Img", "topbar_bg", new Vector2(0f, -95f), new Vector2(790f, 210f)), 0.5f, 1f);
        Ui.Anchor(Ui.Image(t, "Emblem_Img", Ui.Sprite("Sprites/Main/Loading", "loading_emblem"), new Vector2(0f, -100f), new Vector2(150f, 150f)), 0.5f, 1f);
        Ui.Picture(t, "Board_Img", "panel_cream", new Vector2(0f, 40f), new Vector2(PageWidth - 40f, Rows * CellHeight + 90f));

        var grid = Ui.Node(t, "ChangLevel_Grid", new Vector2(0f, 40f), new Vector2(PageWidth, Rows * CellHeight));
        int perPage = Columns * Rows;
        panel.MaxPageNum = Math.Max(1, (levels + perPage - 1) / perPage);
        // The last page's unused cells show empty sockets, so a short page reads as days still to come.
        for (int i = levels; i < panel.MaxPageNum * perPage; i++)
        {
            Ui.Picture(grid.Transform, $"Socket{i + 1:00}", "slot_bg", CellCentre(i));
        }
        for (int i = 0; i < levels; i++)
        {
            AddButton(grid.Transform, i);
        }
        panel.ChangLevel_Grid = grid;

        panel.JianGe = JianGe;
        panel.PageWidth = PageWidth;

        var pageBar = Ui.Anchor(Ui.Node(t, "PageBar", new Vector2(0f, 210f), new Vector2(750f, 140f)).RectTransform!, 0.5f, 0f);
        Ui.Picture(pageBar.Transform, "PageBar_Img", "panel_well", Vector2.Zero, new Vector2(640f, 150f));
        panel.LeftPage_Bt = Ui.Button(pageBar.Transform, "LeftPage_Bt", "btn_page_left", new Vector2(-240f, 0f))
            .Calls(panel.SceneObject, nameof(Level_Panel.OnClickLeftPageBtn));
        panel.RightPage_Bt = Ui.Button(pageBar.Transform, "RightPage_Bt", "btn_page_right", new Vector2(240f, 0f))
            .Calls(panel.SceneObject, nameof(Level_Panel.OnClickRightPageBtn));
        panel.LeftPage_Bt.SceneObject.SetActive(false);
        panel.RightPage_Bt.SceneObject.SetActive(panel.MaxPageNum > 1);
        Ui.Picture(pageBar.Transform, "PageNum_Bg", "toast_bg", Vector2.Zero, new Vector2(220f, 84f));
        panel.PageNum = Ui.Label(pageBar.Transform, "PageNum", "page1", Vector2.Zero, new Vector2(220f, 80f), 42f, Ui.Cream);

        panel.Archieve_Btn = Ui.Anchor(Ui.Button(t, "Archieve_Btn", "btn_achievement", new Vector2(-100f, -110f)), 1f, 1f);
        // The way back to the home screen, opposite the trophy.
        Ui.Anchor(Ui.Button(t, "Home_Bt", "btn_back", new Vector2(100f, -110f)), 0f, 1f).Calls(panel.SceneObject, nameof(Level_Panel.OnClickHome_Bt));
        parts.Localized.PageNum = panel.PageNum;
        return panel;
    }

    private static Vector2 CellCentre(int index)
    {
        int page = index / (Columns * Rows);
        int cell = index % (Columns * Rows);
        float x = page * (PageWidth + JianGe) + (cell % Columns - (Columns - 1) / 2f) * CellWidth;
        float y = ((Rows - 1) / 2f - cell / Columns) * CellHeight;
        return new Vector2(x, y);
    }

    private static void AddButton(Transform grid, int index)
    {
        var image = Ui.Picture(grid, $"Level{index + 1:00}", $"lv{index + 1:00}", CellCentre(index), touchable: true);
        var frame = Ui.Picture(image.Transform, "k_Img", "level_select", Vector2.Zero);
        frame.SceneObject.SetActive(false);
        var passed = Ui.Picture(image.Transform, "pass_Img", "level_passed", new Vector2(66f, 78f));
        passed.SceneObject.SetActive(false);
        image.SceneObject.AddComponent<LevelEvent>();
    }
}
