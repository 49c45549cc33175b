using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Hints;

/// <summary>On each card object: the card shown (shared with the catalogue), its locked face on child 0 and unlocked face on child 1.</summary>
public sealed class CardEvent : Behaviour
{
    public Card? Card;

    private Image? lockImg;
    private Image? unLockImg;

    /// <summary>The locked face: the image on child 0.</summary>
    public Image? Lock_Img => lockImg ??= Face(0);

    /// <summary>The unlocked face: the image on child 1.</summary>
    public Image? UnLock_Img => unLockImg ??= Face(1);

    /// <summary>Shows the face that fits the card's lock.</summary>
    public void ShowUnlocked()
    {
        Lock_Img?.SceneObject.SetActive(false);
        UnLock_Img?.SceneObject.SetActive(true);
    }

    protected override void Awake()
    {
        lockImg ??= Face(0);
        unLockImg ??= Face(1);
    }

    private Image? Face(int child) => Transform.ChildCount > child ? Transform.GetChild(child).GetComponent<Image>() : null;
}
