using System.Collections;
using QuillCube.AdsKit;
using QuillCube.AdsKit.Desktop;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Scenes;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Tours;

/// <summary>
/// The app's main scene visited screen by screen, as a curious player would on a first run: from the menu each page
/// in turn, a few seconds on each, and back to the menu, where it stays. The idle benchmark reads the resident set
/// once the tour is back (its log line says so).
/// </summary>
public static class ScreenTourScene
{
    public const string NAME = "screen-tour";
    public const string DONE_LINE = "The screen tour is back on the menu";

    static readonly string[] s_pages = [MainPages.PLAY, MainPages.SOLVE, MainPages.TIMER, MainPages.TUTORIAL, MainPages.SKINS];

    public static void Build()
    {
        QuillMob.Init(null);
        MainScene.Build(MainPages.MENU);
        new SceneObject("Screen Tour").Add<Tour>();
    }

    sealed class Tour : Behaviour
    {
        const float SECONDS_PER_PAGE = 2.5f;

        protected override void OnStart() => StartRoutine(Visit());

        IEnumerator Visit()
        {
            yield return new WaitRealSeconds(SECONDS_PER_PAGE);
            var stage = World.Find("Main Canvas")?.Get<MainStage>();
            if (stage is null)
            {
                Log.Error("The screen tour found no main stage.");
                yield break;
            }
            foreach (var page in s_pages)
            {
                // A full-screen ad may come between pages; the player skips it.
                World.Find("SimulatedAdPanel")?.Get<SimulatedAdPanel>()?.Dismiss();
                while (!PageNavigation.CanNavigate())
                    yield return null;
                stage.Open(page);
                yield return new WaitRealSeconds(SECONDS_PER_PAGE);
                while (!PageNavigation.CanNavigate())
                    yield return null;
                UIPageBehaviour.TopPageGoBack(true);
                yield return new WaitRealSeconds(SECONDS_PER_PAGE);
            }
            World.Find("SimulatedAdPanel")?.Get<SimulatedAdPanel>()?.Dismiss();
            Log.Info(DONE_LINE);
        }
    }
}
