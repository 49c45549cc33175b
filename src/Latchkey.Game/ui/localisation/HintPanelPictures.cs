using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// The hint panel's pictures that follow the language: the picture on the first child of each of its three
/// buttons and its three captions. Found in the panel's tree by the names the panel's fields carry.
/// </summary>
internal sealed record HintPanelPictures(
    Image? GetTextTip,
    Image? GetAnswerTip,
    Image? CheckAnswerTip,
    Image? Hint,
    Image? GetAnswerTipStatic,
    Image? Xts)
{
    public static HintPanelPictures Of(BasePanel panel)
    {
        Transform root = panel.Transform;
        return new HintPanelPictures(
            FirstChildPicture(Descendant(root, "GetTextTip_Bt")),
            FirstChildPicture(Descendant(root, "GetAnswerTip_Bt")),
            FirstChildPicture(Descendant(root, "CheckAnswerTipBt")),
            Descendant(root, "Hint_Img")?.GetComponent<Image>(),
            Descendant(root, "GetAnswerTip_Img_static")?.GetComponent<Image>(),
            Descendant(root, "Xts_yw_Img")?.GetComponent<Image>());
    }

    private static Image? FirstChildPicture(Transform? button) =>
        button is { ChildCount: > 0 } ? button.GetChild(0).GetComponent<Image>() : null;

    // Depth-first, in sibling order: the first object of that name below the root.
    private static Transform? Descendant(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
