using QuillCube.AdsKit;
using QuillCube.Content.Tutorial;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Tutorial;

/// <summary>
/// The tutorial page: while it is shown the screen is kept from dimming (reading takes a while), the level
/// "layers_first_tutorial" is reported as started and the use counts for the ad pacing; once hidden the screen's
/// sleep goes back to the system setting and the level is reported as finished.
/// </summary>
public sealed class UITutorialPage : Behaviour
{
    public const string LEVEL_NAME = "layers_first_tutorial";

    /// <summary>
    /// Builds the page, hidden, over <paramref name="parent"/> (a canvas fitted to the window) and returns its page;
    /// <paramref name="onPractice"/> opens a last-layer section's trainer (none: its headings offer no practice).
    /// </summary>
    public static UIPageBehaviour Build(RectTransform parent, Action<TutorialPractice>? onPractice = null) => TutorialPageView.Build(parent, onPractice);

    public void WillShowPage()
    {
        Screen.SleepTimeout = Screen.NEVER_SLEEP;
        QuillMob.OnGameStarted(LEVEL_NAME);
        AdsHelper.instance.UseTutorial();
    }

    public void DidHidePage()
    {
        // Its cube pictures are drawn again when the page comes back; meanwhile they hold no memory.
        Owner.GetInChildren<TutorialPictureStudio>(includeInactive: true)?.ReleasePictures();
        Screen.SleepTimeout = Screen.SYSTEM_SETTING;
        QuillMob.OnGameFinished(LEVEL_NAME);
    }
}
