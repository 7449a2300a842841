using QuillCube.App;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Cube3D;
using QuillCube.Data;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Screens.Menu;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The scene "Main": the central controller with the checker and the play stopwatch, the skin manager, the
/// audio players, the skin preview studio, the back key, and one canvas holding every page of
/// <see cref="MainPages"/> and the popups. The menu is the first page, unless the scene is opened on another.
/// </summary>
public static class MainScene
{
    public const string NAME = SplashScene.MAIN_SCENE;

    public static void Build() => Build(MainPages.MENU);

    /// <summary>
    /// Builds the scene with <paramref name="firstPageName"/> as its first page, taking over what the splash built
    /// ahead (<see cref="MainSceneAhead"/>): those pieces are released where they would have been made, the rest is
    /// built now.
    /// </summary>
    public static void Build(string firstPageName)
    {
        SceneBackdrop.NightSky = true;
        ScrambleSource.Prepare();
        var ahead = MainSceneAhead.Take();
        var rig = ahead?.ReleaseRig() ?? BuildCameraRig();

        var controller = new SceneObject("AppManager");
        controller.Add<CubeChecker>();
        controller.Add<AppManager>(app =>
        {
            app.database = SkinCatalogue.Database;
            app.cubeFramesPrefab = CubeFramesTemplate.Create();
            app.cameraRig = rig;
        });
        controller.Add<TimeManager>();
        // After the controller, which loads the player data the unlock rules read.
        controller.Add<SkinManager>(manager => manager.database = SkinCatalogue.Database);

        var audio = new SceneObject("Audio");
        audio.Add<SoundEffectPlayer>(player => player._defaultButtonSound = SoundLibrary.ButtonTick);
        audio.Add<MusicPlayer>(player =>
        {
            player._firstMusic = [SoundLibrary.CalmMusic];
            player._playOnStart = PlayerData.Instance.musicEnabled;
        });
        new SceneObject("SkinPreviewStudio").Add<SkinPreviewStudio>(studio => studio.database = SkinCatalogue.Database);
        new SceneObject("Back Key").Add<UIGoBackHandler>();

        var stage = ahead?.ReleaseStage() ?? BuildStage(rig);
        for (int i = stage.PageCount; i < MainPages.All.Count; i++)
            BuildPage(stage, MainPages.All[i]);
        WireMenu(stage);
        stage.FirstPage = stage.Find(firstPageName) ?? stage.Find(MainPages.MENU);
        if (firstPageName is MainPages.SKIN_DETAILS or MainPages.SKIN_UNLOCK)
            ShowSkinAlone(controller.Get<SkinManager>()!);
    }

    /// <summary>The camera rig, turned to the play view.</summary>
    internal static Transform BuildCameraRig()
    {
        var rig = PlayCameraRig.Build();
        rig.EulerAngles = AppManager.DefaultPlayCubeAngles;
        return rig;
    }

    /// <summary>The one canvas of the scene with its stage, the layers pages and popups go in, and no page yet.</summary>
    internal static MainStage BuildStage(Transform rig)
    {
        var canvas = PageCanvas.Create("Main Canvas");
        var stage = canvas.Owner.Add<MainStage>();
        stage.CameraRig = rig;
        stage.Pages = UiFactory.CreateStretched(canvas.RectTransform, "Pages");
        stage.Popups = UiFactory.CreateStretched(canvas.RectTransform, "Popups");
        return stage;
    }

    /// <summary>Builds one page of <see cref="MainPages.All"/>, hidden, and adds it to the stage.</summary>
    internal static void BuildPage(MainStage stage, (string Name, Func<MainStage, UIPageBehaviour> Build) entry)
    {
        var page = entry.Build(stage);
        page.Owner.SetActive(false);
        stage.Add(entry.Name, page);
    }

    // A skin page opened alone shows the second skin of the catalogue: one that a new player has yet to unlock.
    static void ShowSkinAlone(SkinManager manager)
    {
        var skins = SkinCatalogue.Database.GetAllSkinData();
        manager.viewSkinId = skins[Math.Min(1, skins.Length - 1)].id;
    }

    // The menu checks again (login day, new skin, ad) whenever it comes back from another page, and a newly
    // unlocked skin opens the unlock page once the menu is up.
    static void WireMenu(MainStage stage)
    {
        if (stage.Find(MainPages.MENU)?.Get<UIMenuPage>() is not { } menu)
            return;
        foreach (var page in stage.AllPages)
        {
            if (page.Get<UIMenuPage>() is null)
                page.onPageWillHide.AddListener(menu.SetNeedsCheck);
        }
        menu.openSkinUnlock.AddListener(() => stage.OpenNextFrame(MainPages.SKIN_UNLOCK));
    }
}
