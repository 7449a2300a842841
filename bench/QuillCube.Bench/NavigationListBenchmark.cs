using System.Numerics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Screens;
using QuillCube.UI.Kit;

namespace QuillCube.Bench;

/// <summary>
/// The navigation scene's 10 000-row recycling list, scrolled two ways: swept from end to end and back (every
/// frame shows rows it has never shown before, the worst case for recycling) and dragged up and down by the
/// pointer. Each frame includes the whole screen's layout and draw list. Targets: every frame well inside a
/// 60 Hz frame, nothing allocated in steady state, and the number of item views never grows.
/// </summary>
public static class NavigationListBenchmark
{
    const double FRAME_BUDGET_MICROSECONDS = 1_000_000.0 / 60.0;
    const int SWEEP_FRAMES = 600;

    public static bool Run()
    {
        using var scene = new NavigationBenchScene();
        NavigationBenchScene.Find<UITabButton>("列表").SetHighlighted(true);
        scene.Frame();
        var list = NavigationBenchScene.Find<PoolingScrollRect>("Rows");
        var scroll = list.Get<ScrollView>()!;
        int created = list.CreatedItemCount;
        int mostVisible = 0;

        int frame = 0;
        void Sweep()
        {
            // A triangle wave from the top to the bottom and back.
            float phase = frame++ % SWEEP_FRAMES / (float)SWEEP_FRAMES;
            scroll.VerticalNormalizedPosition = 1f - MathF.Abs(phase * 2f - 1f);
            scene.Frame();
            mostVisible = Math.Max(mostVisible, list.VisibleItemCount);
        }
        // The warm-up sweeps the whole list once, so every row's text exists before measuring.
        var sweep = FrameStatistics.Measure(Sweep, warmUpFrames: SWEEP_FRAMES, measuredFrames: 3 * SWEEP_FRAMES);

        scroll.VerticalNormalizedPosition = 0.5f;
        scene.Frame();
        var centre = UiGeometry.ScreenPointAt(scroll.Viewport, new Vector2(0.5f, 0.5f));
        scene.Host.PointerDown(centre);
        scene.Frame();
        frame = 0;
        var drag = FrameStatistics.Measure(() =>
        {
            scene.Host.PointerMove(PointerWave.At(centre, frame++));
            scene.Frame();
            mostVisible = Math.Max(mostVisible, list.VisibleItemCount);
        }, warmUpFrames: 240, measuredFrames: 3_000);
        scene.Host.PointerUp();
        scene.Frame();

        Console.WriteLine($"   item views: {created} at start, {list.CreatedItemCount} after scrolling; at most {mostVisible} on screen at once");
        Console.WriteLine($"   sweep end to end: {sweep}");
        Console.WriteLine($"   drag up and down: {drag}");
        return BenchReport.Target($"targets (no more views than shown at once, every frame < {FRAME_BUDGET_MICROSECONDS:F0} µs, 0 B per frame)",
            list.CreatedItemCount == mostVisible
            && sweep.Max < FRAME_BUDGET_MICROSECONDS && drag.Max < FRAME_BUDGET_MICROSECONDS
            && sweep.BytesPerFrame == 0 && drag.BytesPerFrame == 0);
    }
}
