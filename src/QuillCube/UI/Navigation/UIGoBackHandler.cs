using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>Installs the back-key handler, with the quit toast, on its own object and then removes itself.</summary>
public sealed class UIGoBackHandler : Behaviour
{
    protected override void OnCreate()
    {
        Owner.Add<UIAndroidGoBackHandler>(handler => handler.showQuitToast = true);
        Destroy();
    }
}
