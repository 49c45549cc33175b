/*
 * Runs TMUtility's touch, language and draw-order helpers against a headless engine. Each test
 * gets its own host, feeds it presses, a language or renderers, and then asks the helper. Frames
 * pass only when the test calls Step, so what a helper answers before and after a step is part of
 * what is checked. The class joins the engine runtime collection because that state is static.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Utility;

[Collection(EngineRuntimeCollection.Name)]
public sealed class TMUtilityInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The language is set through a static property, so it is put back here; otherwise the value
    /// from IsChinese_means_simplified_or_plain_chinese would reach later tests.
    /// </summary>
    public void Dispose()
    {
        SystemInfo.ResetLanguage();
        _host.Dispose();
    }

    [Fact]
    public void InputDown_gives_the_finger_only_in_the_frame_it_went_down()
    {
        _ = EventSystem.Current;
        _host.Step();
        Assert.Equal(-1, TMUtility.InputDown());

        _host.PressAt(new Vector2(10f, 10f));
        // The press shows at once, without a step. After the next step the finger is still held,
        // yet the answer is -1 again, because only the frame of the press counts.
        Assert.Equal(0, TMUtility.InputDown());

        _host.Step();
        Assert.Equal(-1, TMUtility.InputDown());
        _host.Release();
        Assert.Equal(-1, TMUtility.InputDown());
    }

    [Fact]
    public void IsPointerOverGameObject_answers_for_the_one_pointer_over_a_ui_element()
    {
        // The window and the canvas reference are both 400 by 800, so a canvas unit is one pixel.
        // The press at (200, 400) is the middle of the window, on the 100 by 100 button, and (20,
        // 20) is well outside it.
        _host.Platform.Window.SetSize(400, 800);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 4f;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(400f, 800f);
        var button = new SceneObject("Button", canvas.Transform);
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        button.AddComponent<Image>();
        _host.Step();

        _host.PressAt(new Vector2(200f, 400f));
        Assert.True(TMUtility.IsPointerOverGameObject(0));
        // Pointer 1 was not pressed, so it must not borrow the answer of pointer 0.
        Assert.False(TMUtility.IsPointerOverGameObject(1));

        _host.PressAt(new Vector2(20f, 20f));
        Assert.False(TMUtility.IsPointerOverGameObject(0));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.ChineseTraditional, false)]
    [InlineData(SystemLanguage.Japanese, false)]
    public void IsChinese_means_simplified_or_plain_chinese(SystemLanguage language, bool expected)
    {
        SystemInfo.Language = language;
        Assert.Equal(expected, TMUtility.IsChinese);
    }

    /// <summary>
    /// An earlier key outweighs the later ones: in the second row order 9 loses to order 0 because
    /// layer 0 comes before layer 1. Z decides only when layer and order tie, and a full tie gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0, 5, 0f, 1)]
    [InlineData(0, 9, 0f, 1, 0, 0f, -1)]
    [InlineData(0, 2, 0f, 0, 5, 0f, -1)]
    [InlineData(0, 5, 1f, 0, 5, 0f, 1)]
    [InlineData(0, 5, -3f, 0, 5, -3f, 0)]
    public void RenederSorting_compares_layer_ids_then_orders_then_z(int layerA, int orderA, float zA, int layerB, int orderB, float zB, int expected)
    {
        var a = Renderer(layerA, orderA, zA);
        var b = Renderer(layerB, orderB, zB);
        Assert.Equal(expected, TMUtility.RenederSorting(a, b));
        // Swapping the arguments must flip the sign, or a sort using this comparison would have no
        // consistent order.
        Assert.Equal(-expected, TMUtility.RenederSorting(b, a));
    }

    private static SpriteRenderer Renderer(int layer, int order, float z)
    {
        var obj = new SceneObject("r");
        obj.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayerId = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
