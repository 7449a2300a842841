using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Layout;

namespace QuillCube.Tests.UI.Layout;

/// <summary>What a test sees of a laid-out page: every rectangle's place, and whether a control can be reached.</summary>
static class LayoutProbe
{
    /// <summary>
    /// The place of every rectangle under <paramref name="root"/>, shown or not; a scroll view's content and what
    /// it holds are left out, since they move and grow with the list.
    /// </summary>
    public static Dictionary<RectTransform, RectPlacement> Places(SceneObject root)
    {
        var rects = new List<RectTransform>();
        root.GetAllInChildren(rects, includeInactive: true);
        var scrollViews = new List<ScrollView>();
        root.GetAllInChildren(scrollViews, includeInactive: true);
        var contents = scrollViews.Select(view => view.Content).OfType<RectTransform>().ToHashSet();
        return rects.Where(rect => !contents.Any(content => IsWithin(rect.Owner, content.Owner))).ToDictionary(rect => rect, RectPlacement.Of);
    }

    /// <summary>The rectangles whose place differs from <paramref name="before"/>, by name.</summary>
    public static string[] Moved(Dictionary<RectTransform, RectPlacement> before) =>
        [.. before.Where(pair => RectPlacement.Of(pair.Key) != pair.Value).Select(pair => pair.Key.Owner.Name)];

    /// <summary>The buttons shown under <paramref name="root"/>.</summary>
    public static List<Button> ShownButtons(SceneObject root)
    {
        var buttons = new List<Button>();
        root.GetAllInChildren(buttons);
        return buttons;
    }

    /// <summary>
    /// Null when the button lies wholly in the window and a click at its centre reaches it; else what is wrong.
    /// </summary>
    public static string? Unreachable(Button button)
    {
        var rect = button.Get<RectTransform>()!;
        var bounds = UiGeometry.GetScreenBounds(rect);
        var window = new Rect(0f, 0f, Screen.Width, Screen.Height);
        if (bounds.X < window.X - 0.5f || bounds.Y < window.Y - 0.5f || bounds.XMax > window.XMax + 0.5f || bounds.YMax > window.YMax + 0.5f)
            return button.Owner.Name + " runs out of the window: " + bounds;
        var hit = UiRaycaster.Raycast(bounds.Center);
        if (hit.Graphic is not { } graphic || !IsWithin(graphic.Owner, button.Owner))
            return button.Owner.Name + " is covered by " + (hit.Graphic?.Owner.Name ?? "nothing");
        return null;
    }

    static bool IsWithin(SceneObject child, SceneObject ancestor)
    {
        for (var transform = child.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.Owner == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Whether two rectangles of the window overlap by more than a pixel.</summary>
    public static bool Overlap(RectTransform a, RectTransform b)
    {
        var x = UiGeometry.GetScreenBounds(a);
        var y = UiGeometry.GetScreenBounds(b);
        return MathF.Min(x.XMax, y.XMax) - MathF.Max(x.X, y.X) > 1f && MathF.Min(x.YMax, y.YMax) - MathF.Max(x.Y, y.Y) > 1f;
    }

    public static Vector2 Centre(RectTransform rect) => UiGeometry.GetScreenBounds(rect).Center;
}
