using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Bench;

/// <summary>
/// One frame of a busy screen: a canvas with a 200-row scroll list (each row a button with two labels) and a
/// header of buttons and a slider, while the pointer drags the list up and down without pause — so every
/// frame routes a drag, moves the content, raises its value-changed event, lays out and clips every element
/// and fills the draw list with shapes and glyph runs. Targets: under 1 ms per frame, nothing allocated.
/// </summary>
public static class UiFrameBenchmark
{
    const int ROWS = 200;
    const double TARGET_MICROSECONDS = 1000;

    public static bool Run()
    {
        using var host = new HeadlessHost(screenWidth: 720, screenHeight: 1280);
        var list = BuildScreen();
        host.Step();
        var drawList = new UiDrawList();
        var centre = UiGeometry.ScreenPointAt(list.Viewport, new Vector2(0.5f, 0.5f));
        host.PointerDown(centre);
        host.Step();
        int frame = 0;
        int changes = 0;
        list.OnValueChanged.AddListener(_ => changes++);

        var stats = FrameStatistics.Measure(() =>
        {
            host.PointerMove(PointerWave.At(centre, frame++));
            host.Step();
            UiRenderer.Build(drawList);
        }, warmUpFrames: 2_000, measuredFrames: 10_000);

        Console.WriteLine($"   {ROWS} rows, {drawList.Commands.Length} draw commands and {drawList.Glyphs.Length} glyphs per frame, "
            + $"{changes} value changes");
        Console.WriteLine($"   {stats}");
        return BenchReport.Target($"targets (mean < {TARGET_MICROSECONDS:F0} µs, 0 B per frame)", stats.Meets(TARGET_MICROSECONDS));
    }

    static ScrollView BuildScreen()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var root = canvas.RectTransform;
        for (int i = 0; i < 3; i++)
        {
            var button = UiFactory.CreateElement(root, $"Button {i}", new Vector2(200f, 96f));
            button.AnchoredPosition = new Vector2(-220f + 220f * i, 560f);
            button.Owner.Add<Image>(image => image.CornerRadius = 24f);
            button.Owner.Add<Button>();
            AddLabel(button, "开始游戏", 30f);
        }
        var slider = UiFactory.CreateElement(root, "Slider", new Vector2(600f, 88f));
        slider.AnchoredPosition = new Vector2(0f, 440f);
        slider.Owner.Add<Image>();
        slider.Owner.Add<Slider>();

        var view = UiFactory.CreateElement(root, "List", new Vector2(640f, 800f));
        view.AnchoredPosition = new Vector2(0f, -100f);
        view.Owner.Add<Image>(image => image.Color = new Color(0.12f, 0.16f, 0.35f, 0.9f));
        view.Owner.Add<RectMask>();
        var content = UiFactory.CreateElement(view, "Content", new Vector2(0f, ROWS * 80f));
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        for (int i = 0; i < ROWS; i++)
        {
            var row = UiFactory.CreateElement(content, $"Row {i}", new Vector2(-16f, 72f));
            row.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
            row.AnchoredPosition = new Vector2(0f, -8f - 80f * i);
            row.Owner.Add<Image>(image => image.CornerRadius = 16f);
            row.Owner.Add<Button>();
            AddLabel(row, $"第 {i + 1} 项", 28f);
            AddLabel(row, $"{9.5f + i * 0.37f:0.00}", 22f);
        }
        return view.Owner.Add<ScrollView>(scroll => scroll.Content = content);
    }

    static void AddLabel(RectTransform parent, string text, float size) =>
        UiFactory.CreateStretched(parent, "Label").Owner.Add<Label>(label =>
        {
            label.Text = text;
            label.FontSize = size;
        });
}
