using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.AdsKit.Views;

/// <summary>
/// The few view pieces the kit draws on its own (simulated ads, the no-internet overlay, the kit's test
/// scene): a full-window canvas on the 720 × 1280 reference, panels, labels and buttons. The kit keeps them
/// to itself so it needs nothing of the app's own views.
/// </summary>
public static class KitViews
{
    public const float REFERENCE_WIDTH = 720f;
    public const float REFERENCE_HEIGHT = 1280f;
    public const float CORNER_RADIUS = 24f;

    public static readonly Color TextColor = new(1f, 1f, 1f);
    public static readonly Color SecondaryTextColor = Color.FromHex("#B8C2E0")!.Value;
    public static readonly Color PanelColor = Color.FromHex("#1E2A5A")!.Value.WithAlpha(0.9f);
    public static readonly Color AccentColor = Color.FromHex("#FFB627")!.Value;
    public static readonly Color DarkTextColor = Color.FromHex("#0B1026")!.Value;

    /// <summary>
    /// A screen-wide canvas drawn over canvases of lower order, scaled from the reference size so the whole
    /// reference area fits any window.
    /// </summary>
    public static SceneObject Canvas(string name, int sortingOrder)
    {
        var root = new SceneObject(name);
        root.Add<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
        root.Add<CanvasScaler>(scaler => scaler.ReferenceResolution = new Vector2(REFERENCE_WIDTH, REFERENCE_HEIGHT));
        root.Add<FitCanvasToWindow>();
        return root;
    }

    /// <summary>An empty element, centred on its anchor point.</summary>
    public static RectTransform Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name).Add<RectTransform>();
        element.SetAnchors(anchor, anchor, new Vector2(0.5f));
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        return element;
    }

    /// <summary>A filled rectangle covering its whole parent (a backdrop that also catches the pointer).</summary>
    public static Image Backdrop(SceneObject parent, string name, Color color)
    {
        var image = parent.CreateChild(name).Add<Image>(i => i.Color = color);
        image.RectTransform.FillParent();
        return image;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = CORNER_RADIUS)
    {
        var image = Element(parent, name, new Vector2(0.5f), position, size).Owner.Add<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
        });
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        return Element(parent, name, new Vector2(0.5f), position, size).Owner.Add<Label>(label =>
        {
            label.Text = text;
            label.FontSize = fontSize;
            label.Color = color;
            label.Alignment = HorizontalAlignment.Center;
            label.VerticalAlignment = VerticalAlignment.Middle;
        });
    }

    /// <summary>
    /// A rounded button with a centred caption (dark on a light fill, white otherwise); <paramref name="onClick"/>
    /// runs on each click.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var image = Panel(parent, name, position, size, color, size.Y * 0.3f);
        var button = image.Owner.Add<Button>();
        button.OnClick.AddListener(onClick);
        var light = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B > 0.6f;
        var label = Text(image.Owner, "Caption", caption, Vector2.Zero, size, 30f, light ? DarkTextColor : TextColor);
        label.RectTransform.FillParent();
        return button;
    }
}
