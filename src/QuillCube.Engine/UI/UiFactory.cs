using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI;

/// <summary>Shortcuts for building UI trees in code.</summary>
public static class UiFactory
{
    /// <summary>A canvas scaled from the 720 × 1280 reference, matching width (0) to height (1) by <paramref name="matchWidthOrHeight"/>.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, float matchWidthOrHeight = 0f, Transform? parent = null)
    {
        var owner = new SceneObject(name, parent);
        owner.Add<CanvasScaler>(scaler => scaler.MatchWidthOrHeight = matchWidthOrHeight);
        return owner.Add<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
    }

    /// <summary>A new element under <paramref name="parent"/>, centred with the given size.</summary>
    public static RectTransform CreateElement(RectTransform parent, string name, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).Add<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A new element under <paramref name="parent"/> stretched over it.</summary>
    public static RectTransform CreateStretched(RectTransform parent, string name)
    {
        var rect = new SceneObject(name, parent.Transform).Add<RectTransform>();
        rect.FillParent();
        return rect;
    }
}
