using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Timing;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The back key (Escape on the desktop): closes the active popup if it allows it, else goes back a page, and
/// on the first page asks for a second press within three seconds before sending the app to the background.
/// </summary>
public sealed class UIAndroidGoBackHandler : Behaviour
{
    /// <summary>Seconds within which a second back press on the first page leaves the app.</summary>
    public const float VALID_QUIT_TIME = 3.0f;

    public const string QUIT_TOAST_TEXT = "再按一次退出";

    public bool showQuitToast = true;

    float _lastShowToastTime;

    /// <summary>The phone's back key; the desktop reports it as Escape.</summary>
    public static bool BackKeyPressed => Keyboard.Pressed(Key.Escape);

    protected override void OnUpdate()
    {
        if (BackKeyPressed)
            HandleBackRequest();
    }

    public void HandleBackRequest()
    {
        if (UIPopupBehaviour.HasOpeningPopup())
        {
            var popup = UIPopupBehaviour.GetCurrentOpeningPopup()!;
            if (popup.canHandleBackButton)
                popup.Close(true);
        }
        else if (UIPageBehaviour.CanTopPageGoBack())
        {
            UIPageBehaviour.TopPageGoBack(true);
        }
        else if (UIPageBehaviour.IsFirstPageOnTop())
        {
            if (showQuitToast)
                HandleQuitWithToast();
            else
                MoveTaskToBack();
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
            MoveTaskToBack();
        }
    }

    /// <summary>Sends the app to the background; it keeps running (on the desktop the window is minimised).</summary>
    public void MoveTaskToBack() => JavaBridge.CurrentActivity.Call<bool>("moveTaskToBack", true);
}
