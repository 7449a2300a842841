using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI.Events;

namespace QuillCube.Engine.UI.Controls;

/// <summary>
/// The common part of the controls: an interactable flag and a tint of the target graphic that shows
/// whether the control is pressed or disabled (fading over <see cref="TINT_FADE_SECONDS"/> of real time).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownReceiver, IPointerUpReceiver
{
    public const float TINT_FADE_SECONDS = 0.08f;

    bool _tintPlaced;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => Get<RectTransform>()!;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
            IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected override void OnStart() => TargetGraphic ??= Get<Graphic>();

    protected override void OnDisable() => IsPressed = false;

    protected override void OnUpdate()
    {
        if (!Interactable)
            IsPressed = false;
        if (TargetGraphic is not { } graphic || !graphic.Exists())
            return;
        var goal = !Interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        if (!_tintPlaced)
        {
            graphic.Tint = goal;
            _tintPlaced = true;
            return;
        }
        float t = Math.Clamp(Time.UnscaledDeltaTime / TINT_FADE_SECONDS, 0f, 1f);
        var tint = Color.Lerp(graphic.Tint, goal, t);
        // The fade ends where the eye stops seeing it (under one step of an 8-bit channel), so it ends at all.
        _fading = MathF.Max(MathF.Max(MathF.Abs(tint.R - goal.R), MathF.Abs(tint.G - goal.G)), MathF.Max(MathF.Abs(tint.B - goal.B), MathF.Abs(tint.A - goal.A))) >= 1f / 512f;
        graphic.Tint = _fading ? tint : goal;
    }

    bool _fading;

    /// <summary>The tint fades towards the state's (pressed, normal, disabled).</summary>
    public override FrameRate Animation => _fading ? FrameRate.Full : FrameRate.Idle;

    internal override void OnAttached() => UiElements.EnsureRectTransform(Owner);
}
