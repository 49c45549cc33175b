using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>Starts its object shown: switched on, its pictures opaque and touchable.</summary>
public sealed class ShowGameObjectScript : Behaviour
{
    protected override void Start()
    {
        SceneObject.SetActive(true);
        if (GetComponent<Image>() is { } image)
        {
            SceneTool.FadeImgIncludeChilds(image, true, true);
        }
    }
}
