/*
 * Gives a UI test its own headless host, a canvas and short ways to add elements, script the
 * pointer and build the draw list. The pointer methods each queue their input and then step the
 * host, so the UI has handled it by the time they return. Tests dispose the fixture to shut the
 * host down.
 */
using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Tests.UI;

/// <summary>A headless host with one scaled canvas, and steps of scripted pointer input aimed at elements by their geometry.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 720, int height = 1280, float match = 0f)
    {
        // The host has to exist before the canvas is created, and the step after it lets the
        // canvas settle before a test adds elements.
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
        Canvas = UiFactory.CreateCanvas("Canvas", matchWidthOrHeight: match);
        Root = Canvas.RectTransform;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    public UiDrawList DrawList { get; } = new();

    /// <summary>The window point at a fraction of an element (0.5, 0.5 its centre).</summary>
    public static Vector2 PointOn(RectTransform rect, float x = 0.5f, float y = 0.5f) => UiGeometry.ScreenPointAt(rect, new Vector2(x, y));

    public Image AddImage(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rect = UiFactory.CreateElement(parent, name, size);
        rect.AnchoredPosition = position;
        return rect.Owner.Add<Image>(image => image.Color = Color.White);
    }

    public Button AddButton(RectTransform parent, string name, Vector2 size, Vector2 position, List<string> clicks)
    {
        var image = AddImage(parent, name, size, position);
        var button = image.Owner.Add<Button>();
        // Each click appends the button's name, so the caller's list shows both which buttons
        // fired and in what order.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Press(Vector2 point)
    {
        Host.PointerDown(point);
        Host.Step();
    }

    public void MoveTo(Vector2 point, int frames = 1)
    {
        // Read once before the loop, as the moves change it: 300 pixels in 5 frames then go in
        // even steps of 60, which gives a drag a steady speed.
        var from = QuillCube.Engine.Input.Pointer.Position;
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, point, (float)i / frames));
            Host.Step();
        }
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>
    /// Refills and returns the one DrawList, so a command's glyphs must be read before the next
    /// call.
    /// </summary>
    public UiDrawList Draw()
    {
        UiRenderer.Build(DrawList);
        return DrawList;
    }

    public void Dispose() => Host.Dispose();
}
