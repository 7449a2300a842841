using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.UI.Navigation;

/// <summary>
/// Keeps a toast clear of the buttons on screen: at its resting place if it covers none there, else just above the
/// ones it would cover (the ad's 跳过 under the quit prompt, a tab bar, a popup's buttons).
/// </summary>
public static class ToastPlacement
{
    const int MAX_MOVES = 8;

    /// <summary>
    /// How far up (in the same units as the rectangles) a toast resting at <paramref name="toast"/> goes so that it
    /// covers none of <paramref name="buttons"/> with <paramref name="gap"/> to spare; 0 when it is clear where it
    /// rests, or when clearing them would push it off the top.
    /// </summary>
    public static float Lift(Rect toast, IReadOnlyList<Rect> buttons, float gap, float screenHeight)
    {
        float lift = 0f;
        for (int move = 0; move < MAX_MOVES; move++)
        {
            var placed = toast with { Y = toast.Y + lift };
            float? clear = null;
            foreach (var button in buttons)
            {
                if (Overlaps(placed, button, gap))
                    clear = MathF.Max(clear ?? 0f, button.YMax + gap - toast.Y);
            }
            if (clear is not { } above)
                return toast.YMax + lift <= screenHeight ? lift : 0f;
            lift = above;
        }
        return 0f;
    }

    /// <summary>
    /// Fills <paramref name="bounds"/> with the window bounds of every button, switch and field that takes a press now;
    /// <paramref name="controls"/> is the caller's list to gather them in, left empty (the toast looks every frame while it shows).
    /// </summary>
    public static void ControlBounds(List<Rect> bounds, List<Selectable> controls)
    {
        bounds.Clear();
        for (int i = 0; i < World.RootCount; i++)
            World.GetRoot(i).Owner.GetAllInChildren(controls);
        foreach (var control in controls)
        {
            if (control.Interactable && control.IsActiveAndEnabled)
                bounds.Add(UiGeometry.GetScreenBounds(control.RectTransform));
        }
        controls.Clear();
    }

    static bool Overlaps(Rect a, Rect b, float gap) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax + gap && b.Y < a.YMax + gap;
}
