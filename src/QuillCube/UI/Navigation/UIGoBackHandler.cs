using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// Installs the navigation's keys (the popup's and the page's levels of the key route) and the back-key handler,
/// with the quit toast, on its own object and then removes itself.
/// </summary>
public sealed class UIGoBackHandler : Behaviour
{
    protected override void OnCreate()
    {
        Owner.Add<NavigationKeys>();
        Owner.Add<UIAndroidGoBackHandler>(handler => handler.showQuitToast = true);
        Destroy();
    }
}
