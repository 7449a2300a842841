using QuillCube.UI.Navigation;
using QuillCube.VisualTests.Navigation;

namespace QuillCube.Bench;

/// <summary>
/// Opening and closing with animations in the navigation scene: a slide to page two and back, a stretch to
/// page three and back (fade out), popup A (fade), popup B (split scale) and the confirmation (slide), one
/// step every half second. The frame that makes the call counts the call. Target: no frame over 16 ms once
/// warm; the first, cold pass (code compiled on first use) is reported too.
/// </summary>
public static class NavigationOpenBenchmark
{
    const double WORST_FRAME_MICROSECONDS = 16_000;
    const int STEP_FRAMES = 30;

    public static bool Run()
    {
        using var scene = new NavigationBenchScene();
        var steps = new NavigationOpenSteps();
        int period = steps.Count * STEP_FRAMES;
        int frame = 0;
        void Frame()
        {
            if (frame % STEP_FRAMES == 0)
                steps.RunNext();
            frame++;
            scene.Frame();
        }

        var cold = FrameStatistics.Measure(Frame, warmUpFrames: 0, measuredFrames: period);
        var warm = FrameStatistics.Measure(Frame, warmUpFrames: period, measuredFrames: 10 * period);
        bool balanced = PageNavigation.HistoryCount == 1 && !PopupNavigation.HasPopupOpened;

        Console.WriteLine($"   {steps.Count} animated opens and closes per pass, {scene.DrawCommands} draw commands in the last frame; history back to the first page: {balanced}");
        Console.WriteLine($"   first pass (cold): {cold}");
        Console.WriteLine($"   later passes:      {warm}");
        return BenchReport.Target($"target (worst warm frame < {WORST_FRAME_MICROSECONDS:F0} µs)", balanced && warm.Max < WORST_FRAME_MICROSECONDS);
    }
}
