using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>
/// The home panel's agreement and privacy buttons: each shows its picture over a full-screen mask, and a tap
/// on the mask puts both away. The pictures are swapped to the player's language when the component starts.
/// </summary>
public sealed class XieYiEventHandle : Behaviour
{
    public Button? XiYi_Bt;

    public Button? ZhengCe_Bt;

    /// <summary>Behind the pictures and over everything else on the panel.</summary>
    public Button? Mask_Bt;

    public SceneObject? XiYi_Img;

    public SceneObject? ZhengCe_Img;

    protected override void Start()
    {
        XiYi_Bt?.OnClick.AddListener(OnClickXiYiBt);
        ZhengCe_Bt?.OnClick.AddListener(OnClickZhengCeBt);
        Mask_Bt?.OnClick.AddListener(OnClickMaskBt);
        Localize(SystemInfo.Language);
    }

    public void OnClickXiYiBt()
    {
        Mask_Bt?.SceneObject.SetActive(true);
        XiYi_Img?.SetActive(true);
    }

    public void OnClickZhengCeBt()
    {
        Mask_Bt?.SceneObject.SetActive(true);
        ZhengCe_Img?.SetActive(true);
    }

    public void OnClickMaskBt()
    {
        Mask_Bt?.SceneObject.SetActive(false);
        XiYi_Img?.SetActive(false);
        ZhengCe_Img?.SetActive(false);
    }

    /// <summary>Shows each picture in the language's words; a picture the atlas lacks keeps the scene's.</summary>
    internal void Localize(SystemLanguage language)
    {
        Swap(XiYi_Img, AgreementPictures.Agreement(language));
        Swap(ZhengCe_Img, AgreementPictures.Policy(language));
    }

    private static void Swap(SceneObject? picture, string sprite)
    {
        if (picture?.GetComponent<Image>() is not { } image
            || PTextureMgr.Instance().LoadAtlasSprite(AgreementPictures.AtlasPath, sprite) is not { } art)
        {
            return;
        }
        image.Sprite = art;
        image.SetNativeSize();
    }
}
