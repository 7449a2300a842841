using QuillCube.App;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Screens.Timer;
using QuillCube.Timer;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The timer feature on its own: the timer tab alone ("timer"), the statistics tab alone ("stats"), or the
/// page with both tabs over their tab bar ("timer-tabs"), as the menu's 计时器 opens it.
/// </summary>
public static class TimerScenes
{
    public const string TIMER_NAME = "timer";
    public const string STATS_NAME = "stats";
    public const string TABS_NAME = "timer-tabs";

    public static void BuildTimer() => Build((view, popups) => TimerTabView.Build(view, popups));

    public static void BuildStats() => Build((view, popups) => StaticsTabView.Build(view, popups));

    public static void BuildTabs()
    {
        var canvas = Setting();
        // Started with a file to import, the page opens on the statistics tab, where its summary shows.
        var page = TimerTabBarPage.Build(canvas.RectTransform, PendingImport.IsWaiting ? 1 : 0);
        page.Owner.SetActive(true);
        page.Owner.Add<UIFirstPage>();
    }

    static void Build(Action<RectTransform, RectTransform> tab)
    {
        var canvas = Setting();
        var view = Widgets.FullScreenView(canvas.RectTransform, "Page");
        var popups = UiFactory.CreateStretched(canvas.RectTransform, "Popups");
        tab(view, popups);
        view.Owner.Add<UIPageBehaviour>();
        view.Owner.Add<UIFirstPage>();
    }

    // What every timer scene stands on: the night sky, the controller with the player's data, the sound
    // players, the back key, the toast, and a canvas fitted to the window.
    static Canvas Setting()
    {
        SceneBackdrop.NightSky = true;
        new SceneObject("AppManager").Add<AppManager>();
        var audio = new SceneObject("Audio");
        audio.Add<SoundEffectPlayer>(player => player._defaultButtonSound = SoundLibrary.ButtonTick);
        new SceneObject("Back Key").Add<UIGoBackHandler>();
        ToastOverlay.Ensure();
        var canvas = PageCanvas.Create("Timer Canvas");
        return canvas;
    }
}
