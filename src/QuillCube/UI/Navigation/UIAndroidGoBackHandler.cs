using QuillCube.Engine.Hosting;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The back key (Escape on the desktop), the last level of the key route: Esc that no popup or page used goes
/// back a page, and on the first page asks for a second press within three seconds before closing the app
/// (saving as on any exit). <see cref="HandleBackRequest"/> serves an on-screen back button the same way,
/// closing the open popup first.
/// </summary>
public sealed class UIAndroidGoBackHandler : Behaviour, IKeyLayer
{
    /// <summary>Seconds within which a second back press on the first page leaves the app.</summary>
    public const float VALID_QUIT_TIME = 3.0f;

    public const string QUIT_TOAST_TEXT = "再按一次退出";

    /// <summary>Below the popup's and the page's levels of the key route.</summary>
    public const int KEY_ORDER = 0;

    public bool showQuitToast = true;

    float _lastShowToastTime = float.NegativeInfinity;

    public int KeyOrder => KEY_ORDER;

    public bool RouteKey(KeyEvent key)
    {
        if (!key.IsPress(Key.Escape))
            return false;
        HandleBackRequest();
        return true;
    }

    protected override void OnEnable() => KeyRouter.Add(this);

    protected override void OnDisable() => KeyRouter.Remove(this);

    public void HandleBackRequest()
    {
        if (UIPopupBehaviour.HasOpeningPopup())
            UIPopupBehaviour.GetCurrentOpeningPopup()!.HandleBackKey();
        else if (UIPageBehaviour.CanTopPageGoBack())
            UIPageBehaviour.TopPageGoBack(true);
        else if (UIPageBehaviour.IsFirstPageOnTop() && PageNavigation.ComingPage is null)
        {
            if (showQuitToast)
                HandleQuitWithToast();
            else
                LeaveApp();
        }
        // Otherwise a page is animating in over the history: the press is ignored.
    }

    public void HandleQuitWithToast()
    {
        float now = Time.RealTimeSinceStart;
        if (now - _lastShowToastTime > VALID_QUIT_TIME)
        {
            MobToast.ShowToast(QUIT_TOAST_TEXT, true);
            _lastShowToastTime = now;
        }
        else
        {
            LeaveApp();
        }
    }

    /// <summary>Closes the app as closing its window does: the player's data is saved on the way out.</summary>
    public static void LeaveApp() => FrameLoop.RequestQuit();
}
