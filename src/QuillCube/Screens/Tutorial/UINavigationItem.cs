using System.Numerics;
using QuillCube.Audio;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.Screens.Tutorial;

/// <summary>One section's name in the section bar: pressing it jumps to the section; the bar highlights it while it is read.</summary>
public sealed class UINavigationItem : Behaviour
{
    const float UNDERLINE_CLEARANCE = 12f;

    public Label? headerName;
    /// <summary>The strip position from which this section counts as being read.</summary>
    public float headerTopPosition;
    public Color normalColor = Color.White;
    public Color highlightColor = Color.White;
    public UINavigationBar? bar;

    RectTransform? _rect;

    RectTransform Rect => _rect ??= Get<RectTransform>()!;

    public void Button_Pressed() => bar?.Event_ItemPressed(this);

    public void SetHighlighted(bool highlighted)
    {
        if (headerName is not null)
            headerName.Color = highlighted ? highlightColor : normalColor;
    }

    public float GetCenterX() => Rect.AnchoredPosition.X;

    public void SetCenter(Vector2 center) => Rect.AnchoredPosition = center;

    /// <summary>The item's template: a section name that wraps onto two short lines, on a touch area as tall as the bar.</summary>
    public static Template CreateTemplate(float width, float height) => new("UINavigationItem", () =>
    {
        var root = new SceneObject("UINavigationItem");
        var rect = root.Add<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(width, height);
        var area = root.Add<Image>(image => image.Color = Color.Clear);
        var name = Widgets.Text(rect, "HeaderName", "", Theme.CAPTION_SIZE, Theme.TextSecondary, HorizontalAlignment.Center,
            inset: (width - 2f * Theme.CAPTION_SIZE - 2f) / 2f);
        name.LineSpacing = 1.05f;
        // Lifted a little, clear of the underline at the bar's foot.
        name.RectTransform.OffsetMin = name.RectTransform.OffsetMin with { Y = UNDERLINE_CLEARANCE };
        var item = root.Add<UINavigationItem>(i =>
        {
            i.headerName = name;
            i.normalColor = Theme.TextSecondary;
            i.highlightColor = Theme.Accent;
        });
        root.Add<Button>(button =>
        {
            button.TargetGraphic = area;
            button.OnClick.AddListener(item.Button_Pressed);
        });
        root.Add<UIButtonSound>();
        return root;
    });
}
