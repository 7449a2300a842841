using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Kit;

/// <summary>
/// An on/off switch whose knob slides right (on) or left (off) while its track shows the state. It does not
/// handle clicks itself: the screen calls <see cref="SetOn"/> from its own button.
/// </summary>
public sealed class UIToggleButton : Behaviour
{
    /// <summary>The track, showing the state.</summary>
    public Image? stateColor;

    public Color onColor = Color.White;
    public Color offColor = Color.Gray;

    /// <summary>The knob.</summary>
    public RectTransform? handle;

    public float handleOffsetX = 40f;

    /// <summary>Seconds the knob takes to cross.</summary>
    public float animationTime = 0.2f;

    public bool IsOn { get; private set; }

    public void SetOn(bool onState, bool animated)
    {
        IsOn = onState;
        if (stateColor is not null)
            stateColor.Color = onState ? onColor : offColor;
        if (handle is null)
            return;
        float target = onState ? handleOffsetX : -handleOffsetX;
        Tweens.KillAll(handle);
        if (animated)
            handle.MoveAnchoredXTo(target, animationTime).SetRealTime();
        else
            handle.AnchoredPosition = handle.AnchoredPosition with { X = target };
    }
}
