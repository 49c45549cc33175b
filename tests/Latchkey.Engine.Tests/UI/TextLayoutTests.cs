/*
 * Checks where text breaks into lines and where alignment puts them. The wrapping test calls
 * Layout directly on a lone label with the headless graphics, so it needs no canvas or frame. The
 * alignment test renders a full scene and reads the position of the single text draw call.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>Headless metrics: a Latin character is half the font size wide, a CJK one the full size.</summary>
public sealed class TextLayoutTests : HostedTest
{
    /// <summary>
    /// At font size 20 a width of 100 holds ten Latin or five CJK characters. "the key is" fills it
    /// exactly, so an exact fit stays on the line. A word too long for a line is cut at ten
    /// letters. The Chinese full stop may not begin a line, so 屉 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("the key is in the drawer", 100f, true, "the key is|in the|drawer")]
    [InlineData("钥匙在抽屉里面", 100f, true, "钥匙在抽屉|里面")]
    [InlineData("钥匙在抽屉。里面", 100f, true, "钥匙在抽|屉。里面")]
    [InlineData("「钥匙」在抽屉", 90f, true, "「钥匙」|在抽屉")]
    [InlineData("Key 钥匙在这里", 100f, true, "Key 钥匙在|这里")]
    [InlineData("abcdefghijklmnop", 100f, true, "abcdefghij|klmnop")]
    [InlineData("ab\ncd", 100f, true, "ab|cd")]
    [InlineData("the key is in the drawer", 100f, false, "the key is in the drawer")]
    [InlineData("열쇠는 서랍 안에 있다", 100f, true, "열쇠는|서랍 안에|있다")]
    public void Lines_break_at_spaces_for_latin_and_korean_and_anywhere_for_chinese_and_japanese(string value, float width, bool wrap, string expected)
    {
        var text = new SceneObject("label").AddComponent<Text>();
        text.RectTransform.SizeDelta = new Vector2(width, 200f);
        text.FontSize = 20f;
        text.Wrap = wrap;
        text.Value = value;

        var lines = text.Layout(Host.Platform.Graphics);

        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        Assert.All(lines, l => Assert.True(!wrap || l.Width <= width, $"'{l.Text}' is {l.Width} wide"));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 75f, 90f)]
    [InlineData(TextAnchor.LowerRight, 150f, 180f)]
    public void Lines_are_placed_by_the_alignment(TextAnchor alignment, float left, float top)
    {
        Host.Platform.Window.SetSize(400, 800);
        UiScene.AddCamera(4f, new Vector3(0f, 0f, -10f));
        var canvas = UiScene.AddCanvas(new Vector2(400f, 800f), 1f);
        var text = UiScene.AddRect(canvas.Transform, "label", Vector2.Zero, new Vector2(200f, 200f)).SceneObject.AddComponent<Text>();
        text.FontSize = 20f;
        text.Alignment = alignment;
        text.Value = "abcde";

        Host.Step();

        var call = Assert.Single(Host.Platform.Graphics.LastFrame, c => c.Kind == DrawCallKind.Text);
        // The label's rect spans screen x 100..300 and y 300..500 at one pixel per canvas unit.
        Assert.Equal(100f + left, call.Position.X, 2);
        Assert.Equal(300f + top, call.Position.Y, 2);
    }
}
