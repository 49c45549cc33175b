/*
 * Checks that state set on a camera and on UI controls survives two ways of duplicating a tree:
 * writing it to JSON and reading it back, and instantiating it directly. BuildPanel makes the tree
 * in code, and AssertPanelState holds the one set of expectations that both tests share. A value
 * added to the first needs a matching check in the second, or its loss goes unnoticed.
 */
using System.Numerics;
using Latchkey.Engine.Templates;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.Templates;

/// <summary>What a scene author sets on cameras and UI controls must survive the file and a copy.</summary>
public sealed class UiStateRoundTripTests : IDisposable
{
    private readonly TemplateData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Builds the tree detached and gives each checked member an explicit value, so the assertions
    /// have known numbers to look for.
    /// </summary>
    private static SceneObject BuildPanel()
    {
        var root = SceneObject.CreateDetached("Panel");
        root.AddComponent<Camera>().OrthographicSize = 6.67f;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        var label = new SceneObject("Label", root.Transform);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>().Value = "第 1 天";
        var bar = new SceneObject("Bar", root.Transform);
        bar.AddComponent<RectTransform>();
        bar.AddComponent<Image>().FillAmount = 0.25f;
        var volume = new SceneObject("Volume", root.Transform);
        volume.AddComponent<RectTransform>();
        var slider = volume.AddComponent<Slider>();
        slider.MaxValue = 2f;
        // 0.4 is a fraction, so the slider is taken out of whole-number mode before the value is
        // set.
        slider.WholeNumbers = false;
        slider.SetValueWithoutNotify(0.4f);
        var button = new SceneObject("Ok", root.Transform);
        button.AddComponent<RectTransform>();
        // The button targets an Image on a sibling object, which makes this a reference across the
        // tree and not a plain value.
        button.AddComponent<Button>().TargetGraphic = bar.GetComponent<Image>();
        return root;
    }

    private static void AssertPanelState(SceneObject panel)
    {
        // Floats are compared without a tolerance, so the written text needs enough digits to give
        // back the same 6.67f.
        Assert.Equal(6.67f, panel.GetComponent<Camera>()!.OrthographicSize);
        Assert.Equal(1f, panel.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("第 1 天", panel.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Value);
        var bar = panel.Transform.Find("Bar")!.SceneObject.GetComponent<Image>()!;
        Assert.Equal(0.25f, bar.FillAmount);
        var slider = panel.Transform.Find("Volume")!.SceneObject.GetComponent<Slider>()!;
        Assert.Equal((2f, 0.4f), (slider.MaxValue, slider.Value));
        // The target must be the Image inside the panel being checked; an equal Image left in the
        // source tree would fail.
        Assert.Same(bar, panel.Transform.Find("Ok")!.SceneObject.GetComponent<Button>()!.TargetGraphic);
    }

    [Fact]
    public void Camera_size_texts_alphas_fills_slider_values_and_button_targets_are_written_and_read_back()
    {
        var written = TemplateWriter.WriteTemplate(BuildPanel());

        AssertPanelState(data.Read(written));
    }

    [Fact]
    public void A_copy_keeps_them_too()
    {
        AssertPanelState(EngineObject.Instantiate(BuildPanel()));
    }
}
