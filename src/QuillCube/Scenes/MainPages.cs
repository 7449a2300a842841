using QuillCube.Screens.Coloring;
using QuillCube.Screens.Timer;
using QuillCube.Screens.Tutorial;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The pages of the main scene by name, each with its builder, in drawing order. The menu's entries open these
/// names; an entry whose page is not listed shows "即将推出". Every name is also a scene of its own
/// (<c>--scene NAME</c>): the main scene opened on that page.
/// </summary>
public static class MainPages
{
    public const string MENU = "menu";
    public const string PLAY = "play";
    /// <summary>还原魔方: the colour input of the solve-my-cube flow.</summary>
    public const string SOLVE = "solve";
    public const string TIMER = "timer";
    public const string TUTORIAL = "tutorial";
    public const string SKINS = "skins";
    public const string SKIN_DETAILS = "skin-details";
    public const string SKIN_UNLOCK = "skin-unlock";

    /// <summary>Adding a page is one line here.</summary>
    public static readonly IReadOnlyList<(string Name, Func<MainStage, UIPageBehaviour> Build)> All =
    [
        (MENU, MenuPageBuilder.Build),
        (PLAY, PlayPageBuilder.Build),
        (SKINS, SkinTablePageBuilder.Build),
        (SKIN_DETAILS, SkinDetailsPageBuilder.Build),
        (SKIN_UNLOCK, SkinUnlockPageBuilder.Build),
        (SOLVE, stage => SolveMyCubeScreens.Build(stage.Pages)),
        (TIMER, stage => TimerTabBarPage.Build(stage.Pages)),
        (TUTORIAL, stage => UITutorialPage.Build(stage.Pages, practice =>
        {
            TrainerCases.Practise(practice.Step, practice.Cases);
            stage.Open(TIMER);
        })),
    ];
}
