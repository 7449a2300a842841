using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The full-screen dimming image placed just below the active popup; it also catches every touch meant for
/// the views behind it. There is one, made on first need and moved to whichever parent the popup has.
/// </summary>
public sealed class PopupBackground : Behaviour
{
    public const string OBJECT_NAME = "Popup Background";

    Image? _image;

    Image BackgroundImage => _image ??= Get<Image>() ?? Owner.Add<Image>();

    public static PopupBackground Create()
    {
        var background = World.Build(() =>
        {
            var sceneObject = new SceneObject(OBJECT_NAME);
            sceneObject.Add<RectTransform>().FillParent();
            sceneObject.Add<Image>();
            return sceneObject.Add<PopupBackground>();
        });
        background.Owner.SetActive(false);
        return background;
    }

    public bool IsShown() => Owner.ActiveSelf;

    /// <summary>Shows at once (there is no fade), just below <paramref name="popup"/> and in its colour.</summary>
    public void FadeInAsBackground(UIPopupBehaviour popup)
    {
        var popupTransform = popup.Transform;
        if (Transform.Parent != popupTransform.Parent)
            Transform.SetParent(popupTransform.Parent, keepWorldPose: false);
        int popupIndex = popupTransform.SiblingIndex;
        int ownIndex = Transform.SiblingIndex;
        Transform.SiblingIndex = ownIndex < popupIndex ? popupIndex - 1 : popupIndex;
        BackgroundImage.Color = popup.backgroundColor;
        Owner.SetActive(true);
    }

    public void FadeOut() => Owner.SetActive(false);

    protected override void OnCreate() => _image = Get<Image>();
}
