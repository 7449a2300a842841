using QuillCube.App;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Screens.Clip;
using QuillCube.VisualTests.Stress;

namespace QuillCube.Bench;

/// <summary>
/// Frames of the clip page in the headless host while a solution plays over and over at normal speed: the player,
/// the subtitles' pulse, the slider, the animated turns, and the whole screen laid out into its draw list.
/// </summary>
public static class ClipPlayBenchmark
{
    const double MEAN_TARGET_MICROSECONDS = 1000;

    public static bool Run()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value);
        SceneDirector.Register(ClipPlayingScene.NAME, ClipPlayingScene.Build);
        host.LoadScene(ClipPlayingScene.NAME);
        var player = World.Find(ClipPageBuilder.PAGE_NAME, includeInactive: true)!.Get<UICubeClipPlayer>()!;
        host.StepUntil(() => player.IsPlaying, 600);
        var drawList = new UiDrawList();
        var frames = FrameStatistics.Measure(() =>
        {
            host.Step();
            UiRenderer.Build(drawList);
        }, warmUpFrames: 1_200, measuredFrames: 12_000);
        Console.WriteLine($"   clip playing, {player.TotalSteps} steps looping: {frames}");
        return BenchReport.Target($"target (mean < {MEAN_TARGET_MICROSECONDS / 1000:F0} ms)", frames.Mean < MEAN_TARGET_MICROSECONDS);
    }
}
