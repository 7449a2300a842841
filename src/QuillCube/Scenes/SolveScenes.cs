using QuillCube.AdsKit;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Settings;
using QuillCube.App;
using QuillCube.Audio;
using QuillCube.Content;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Screens.Coloring;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>
/// The solve-my-cube pages alone: "coloring" opens the colouring page (which leads to the clip page after the
/// simulated rewarded video), "clip" opens the clip page on a fixed scrambled cube with its solution.
/// </summary>
public static class SolveScenes
{
    public const string COLORING_NAME = "coloring";
    public const string CLIP_NAME = "clip";
    /// <summary>The cube the clip scene solves.</summary>
    public const string CLIP_SCRAMBLE = "D2 F' U2 B2 R2 F' L2 U2 F' R2 U' B' L' D F2 L U2 R' D' F'";

    public static void BuildColoring() => BuildPages();

    public static void BuildClip()
    {
        var coloring = BuildPages();
        coloring.Owner.Add<ClipSceneStart>(start => start.scramble = CLIP_SCRAMBLE);
    }

    static UIColoringCubePage BuildPages()
    {
        SceneBackdrop.NightSky = true;
        StartKit();
        var rig = PlayCameraRig.Build();
        var controller = new SceneObject("AppManager");
        controller.Add<AppManager>(app =>
        {
            app.database = SkinCatalogue.Database;
            app.cubeFramesPrefab = CubeFramesTemplate.Create();
            app.cameraRig = rig;
        });
        var audio = new SceneObject("Audio");
        audio.Add<SoundEffectPlayer>(player => player._defaultButtonSound = SoundLibrary.ButtonTick);

        var canvas = PageCanvas.Create("SolvePages");
        var coloring = SolveMyCubeScreens.Build(canvas.RectTransform);
        var navigation = new SceneObject("Navigation");
        navigation.Add<UIGoBackHandler>();
        navigation.Add<FirstPageOpener>(opener => opener.page = coloring);
        return coloring.Get<UIColoringCubePage>()!;
    }

    // The app's start scene starts the kit; a page opened alone starts it itself, so the rewarded video is there.
    static void StartKit()
    {
        if (!BuiltInResources.IsRegistered(QuillMobLoader.DEFAULT_ASSET_NAME))
            QuillMobLoaderAsset.Register();
        if (!QuillAds.HasNetwork)
            DesktopAdsKit.Register();
        QuillMob.Init(null);
    }

    /// <summary>Opens the first page once the scene's objects exist, the controller among them.</summary>
    sealed class FirstPageOpener : Behaviour
    {
        public UIPageBehaviour? page;

        protected override void OnCreate()
        {
            if (page is not null)
                PageNavigation.SetFirstPage(page, animated: false);
        }
    }
}
