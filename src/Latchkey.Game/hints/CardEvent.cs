using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>On each card object: the card shown (shared with the catalogue), its locked face on child 0 and unlocked face on child 1.</summary>
public sealed class CardEvent : Behaviour, IPointerClickHandler
{
    public const string LockedTextKey = "toast_card_locked";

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

    /// <summary>A tap says the card's name, and while it is locked which day gives it.</summary>
    public void OnPointerClick(PointerEventData eventData) => SayName();

    public void SayName()
    {
        if (Card is not { } card)
        {
            return;
        }
        string key = "card_" + card.Id.ToString(CultureInfo.InvariantCulture);
        string name = LTLocalization.GetText(key);
        SceneTool.ShowToast(card.UnLock ? name : string.Format(CultureInfo.InvariantCulture, LTLocalization.GetText(LockedTextKey), name, LTLocalization.GetText(key + "_day")));
    }

    protected override void Awake()
    {
        lockImg ??= Face(0);
        unLockImg ??= Face(1);
    }

    private Image? Face(int child) => Transform.ChildCount > child ? Transform.GetChild(child).GetComponent<Image>() : null;
}
