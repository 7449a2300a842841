using QuillCube.Engine.Objects;

namespace QuillCube.Engine.UI;

/// <summary>
/// Clips everything below this element to its rectangle, for drawing and for the pointer alike (the element's
/// own graphics are not clipped by it). Clipping is axis-aligned: a rotated mask clips to its bounding box.
/// </summary>
public sealed class RectMask : Component
{
    internal override void OnAttached() => UiElements.EnsureRectTransform(Owner);
}
