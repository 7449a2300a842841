using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;

namespace QuillCube.Engine.UI;

/// <summary>
/// Settings for a whole view and everything below it: opacity, whether its controls react, and whether it
/// catches the pointer at all. Nested groups multiply their opacities and combine their flags. A group
/// that is not interactable still catches the pointer (so nothing behind it gets a press), but none of its
/// elements react; a group that does not block input lets the pointer through to what lies behind.
/// </summary>
public sealed class DisplayGroup : Component, IOpacityTarget
{
    float _opacity = 1f;

    /// <summary>Opacity 0..1, multiplied into everything drawn below.</summary>
    public float Opacity
    {
        get => _opacity;
        set => _opacity = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksInput { get; set; } = true;

    internal override void OnAttached() => UiElements.EnsureRectTransform(Owner);
}
