using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>Starts its object hidden: its pictures cleared and untouchable, then the object switched off.</summary>
public sealed class HideGameObjectScript : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Image>() is { } image)
        {
            SceneTool.FadeImgIncludeChilds(image, false, false);
        }
        SceneObject.SetActive(false);
    }
}
