/*
 * Covers both ends of a toast: the bridge that SceneTool hands the text to, and the ToastView that
 * draws it on the desktop. Tests that go through SceneTool swap its static Toasts for their own
 * bridge, and Dispose puts the earlier one back. Timing is checked by running the host for set
 * spans and reading the view's text and alpha.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>Toasts go through the bridge; on the desktop they pass across the screen and leave by themselves.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ToastTests : IDisposable
{
    private readonly TouchScene scene = new();
    private readonly IToastBridge before = SceneTool.Toasts;

    public void Dispose()
    {
        SceneTool.Toasts = before;
        scene.Dispose();
    }

    [Fact]
    public void A_toast_reaches_the_bridge_with_its_text_in_order()
    {
        var toasts = new RecordingToasts();
        SceneTool.Toasts = toasts;

        SceneTool.ShowToast("已保存");
        SceneTool.ShowToast("Saved");

        Assert.Equal(["已保存", "Saved"], toasts.Shown);
        // No view object exists, so the recording bridge was the only receiver.
        Assert.Null(SceneObject.Find(ToastView.ObjectName));
    }

    private CanvasGroup Strip(ToastView view) => view.Transform.Find("Toast")!.SceneObject.GetComponent<CanvasGroup>()!;

    [Fact]
    public void The_desktop_toast_shows_fades_and_leaves_even_while_the_game_is_paused()
    {
        SceneTool.Toasts = new ScreenToast();
        // With the time scale at zero, the toast can only run out if its clock ignores that scale.
        Time.TimeScale = 0f;

        SceneTool.ShowToast("Saved");
        var view = ToastView.Ensure();
        scene.Host.Step();
        Assert.Equal("Saved", view.Showing);
        Assert.Equal(1f, Strip(view).Alpha);

        // Lands halfway through the closing fade, where alpha is near 0.5; the wide range below
        // absorbs frame rounding. One more FadeSeconds then ends half a fade past the toast's
        // life.
        scene.Host.RunFor(ToastView.ShowSeconds - ToastView.FadeSeconds / 2f);
        Assert.Equal("Saved", view.Showing);
        Assert.InRange(Strip(view).Alpha, 0.2f, 0.8f);

        scene.Host.RunFor(ToastView.FadeSeconds);
        Assert.Null(view.Showing);
    }

    [Fact]
    public void A_new_toast_replaces_the_one_showing_and_starts_its_time_again()
    {
        var view = ToastView.Ensure();
        view.Show("first");
        scene.Host.RunFor(3f);

        // Without a restart the clock would stand at 6 s by the end; full alpha shows it counts
        // only the 3 s since this call.
        view.Show("second");
        scene.Host.RunFor(3f);

        Assert.Equal("second", view.Showing);
        Assert.Equal(1f, Strip(view).Alpha);
    }

    [Fact]
    public void A_toast_over_a_button_does_not_take_its_tap()
    {
        // Y is -367 from the canvas centre, 667 being half the window height of 1334.
        var image = scene.Element("Under", new System.Numerics.Vector2(0f, -667f + 300f));
        var button = image.SceneObject.AddComponent<Button>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        ToastView.Ensure().Show("Saved");
        scene.Host.Step();

        scene.TapOn(image);

        Assert.Equal(1, clicked);
    }
}
