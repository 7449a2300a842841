using System.Numerics;
using System.Text.Json;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.App;
using QuillCube.Content;
using QuillCube.Core.Cube;
using QuillCube.Cube3D;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Platform.Bridge;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Scenes;
using QuillCube.Scenes;
using QuillCube.Screens.Clip;
using QuillCube.Screens.Coloring;

namespace QuillCube.Tests.Coloring;

/// <summary>
/// The colouring scene in a fresh headless host (a fresh player) with a scripted ad network. Pointer positions
/// come from the cube's own geometry: the middle of a sticker as the camera sees it.
/// </summary>
sealed class SolveWorld : IDisposable
{
    public SolveWorld(string scene = SolveScenes.COLORING_NAME)
    {
        Host = AppHost.Create();
        AppInfo.InternetReachability = NetworkReachability.ReachableViaLocalNetwork;
        JavaBridge.Register(new JavaClassStandIn(TTAndroidNativeAds.SDK_WRAPPER_CLASS).WithConstructor(() => Wrapper));
        QuillAds.UseNetwork(() => new TTAndroidNativeAds());
        SceneDirector.Register(SolveScenes.COLORING_NAME, SolveScenes.BuildColoring);
        SceneDirector.Register(SolveScenes.CLIP_NAME, SolveScenes.BuildClip);
        Host.LoadScene(scene);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>The ad network: it records the kit's calls and answers only as a test tells it.</summary>
    public ScriptedAdWrapper Wrapper { get; } = new();

    public AppManager App => AppManager.instance!;

    public UIColoringCubePage Page => World.Find(ColoringPageBuilder.PAGE_NAME, includeInactive: true)!.Get<UIColoringCubePage>()!;

    public UICubeClipPage ClipPage => World.Find(ClipPageBuilder.PAGE_NAME, includeInactive: true)!.Get<UICubeClipPage>()!;

    public UICubeClipPlayer Player => ClipPage.player!;

    public UIColorBar Bar => Page.colorBar!;

    public CubeColoring Coloring => App.GetCubeColoring()!;

    public string Message => Page.message!.Owner.ActiveSelf ? Page.message.Text : "";

    /// <summary>
    /// The cube's colours where its blocks now are, read from their poses (not from the sticker model), the whole
    /// cube turned so its centres are home: a clip holds the blocks in the player's grip.
    /// </summary>
    public string PaintedFacelets()
    {
        var stickers = Coloring.OtherBlocks.SelectMany(b => b.Stickers.Select(s => (b.Transform, (int)s.facetPosition / 9, Coloring.GetFacelet(s.ColorName))))
            .Concat(Coloring.CenterBlocks.Values.Select(c => (c.Transform, (int)c.FacetOrientation, c.Facelet)));
        return CubeGrip.WithCentresHome(new FacetCube(Cube3D.FaceletReader.Read(stickers)));
    }

    /// <summary>The sticker on that facelet.</summary>
    public Sticker Sticker(CubeFacet facet) =>
        Coloring.OtherBlocks.SelectMany(b => b.Stickers).Concat(Coloring.CenterBlocks.Values.Select(c => c.Sticker))
            .Single(s => s.facetPosition == facet);

    /// <summary>Facelets the camera sees, of stickers that can be painted.</summary>
    public IReadOnlyList<CubeFacet> VisibleFacets() =>
        Enum.GetValues<CubeFacet>().Where(f => (int)f % 9 != 4 && IsVisible(f)).ToList();

    /// <summary>Where the middle of a facelet's sticker is on the screen.</summary>
    public Vector2 ScreenPoint(CubeFacet facet)
    {
        var (world, _) = StickerCentre(facet);
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    bool IsVisible(CubeFacet facet)
    {
        var (world, normal) = StickerCentre(facet);
        return Vector3.Dot(normal, Camera.Main!.Transform.Position - world) > 0f;
    }

    (Vector3 World, Vector3 Normal) StickerCentre(CubeFacet facet)
    {
        var face = (int)facet / 9;
        var centre = Coloring.CenterBlocks.Values.Single(c => (int)c.FacetOrientation == face);
        var localNormal = Vector3.Normalize(centre.Transform.LocalPosition);
        Transform block = ((AbstractBlock?)Coloring.OtherBlocks.FirstOrDefault(b => b.Stickers.Any(s => s.facetPosition == facet)) ?? centre).Transform;
        var cube = App.GetCubeSkin()!.Transform;
        var world = cube.LocalToWorldPoint(block.LocalPosition + localNormal * 0.98f);
        return (world, Vector3.Normalize(cube.LocalToWorldDirection(localNormal)));
    }

    /// <summary>One tap on a facelet: down in one frame, up in the next; one more frame lets the bar count.</summary>
    public void Tap(CubeFacet facet)
    {
        Host.Tap(ScreenPoint(facet));
        Host.Step(3);
    }

    /// <summary>The analytics lines written so far, as call and event (or mission) id.</summary>
    public List<string> Analytics()
    {
        if (!File.Exists(AnalyticsJournal.FilePath))
            return [];
        return File.ReadAllLines(AnalyticsJournal.FilePath).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var call = json.RootElement.GetProperty("call").GetString();
            var arguments = json.RootElement.GetProperty("arguments");
            var id = arguments.TryGetProperty("actionId", out var action) ? action.GetString()
                : arguments.TryGetProperty("missionId", out var mission) ? mission.GetString() : "";
            return $"{call} {id}";
        }).Where(line => !line.StartsWith("TalkingDataGA.OnStart", StringComparison.Ordinal) && !line.StartsWith("TDGAAccount", StringComparison.Ordinal)).ToList();
    }

    /// <summary>The scripted network reports the page's rewarded video as loaded.</summary>
    public void LoadRewardedVideo() => Callback("OnPluginRewardedVideoLoaded");

    /// <summary>The video on screen ends: watched to the end (reward, then close) or closed early.</summary>
    public void EndRewardedVideo(bool watched)
    {
        if (watched)
            Callback("OnPluginRewardedVideoDidGetReward");
        Callback("OnPluginRewardedVideoClosed");
    }

    // Sent from a worker thread as the network would, and delivered by the next frame.
    void Callback(string method)
    {
        Wrapper.Callback(method, QuillMobLoaderAsset.REWARDED_AD_ID);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
