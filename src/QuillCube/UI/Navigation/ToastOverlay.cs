using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Text;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The desktop's toast: draws the engine's current toast message as a rounded bar near the bottom of the
/// persistent canvas, above everything, kept clear of the buttons on screen (<see cref="ToastPlacement"/>), and takes
/// it down when its time (on real time) is over. A message of several lines (broken where it says) makes the bar as tall.
/// </summary>
public sealed class ToastOverlay : Behaviour
{
    public const string OBJECT_NAME = "Toast";

    // Just above a tab bar, where a phone shows its toasts.
    const float BOTTOM_OFFSET = Theme.TAB_BAR_HEIGHT + Theme.SPACE_L;
    const float PADDING_X = Theme.SPACE_L;
    const float PADDING_Y = Theme.SPACE_M;
    const float HEIGHT = Theme.MIN_TARGET;
    const float MAX_TEXT_WIDTH = 560f;
    const float FADE_SECONDS = 0.2f;

    SceneObject _panel = null!;
    Label _label = null!;
    DisplayGroup _group = null!;
    ToastMessage? _shown;
    float _shownAt;
    // The font's revision the panel was sized with: a toast shown while the system font still opens is sized
    // again once its characters have their real widths.
    int _sizedRevision;
    readonly List<Rect> _controlBounds = [];
    readonly List<Selectable> _controls = [];

    /// <summary>Places the overlay on the persistent canvas once; later calls find it there.</summary>
    public static void Ensure()
    {
        var app = App.AppServices.Current;
        if (app.ToastOverlay.Exists())
            return;
        var canvas = PersistentCanvas.Instance;
        app.ToastOverlay = World.Build(() =>
        {
            var root = new SceneObject(OBJECT_NAME);
            root.Add<RectTransform>().FillParent();
            canvas.AddChild(root, destroyOnSceneLoad: false);
            return root.Add<ToastOverlay>();
        });
    }

    protected override void OnCreate()
    {
        _panel = Owner.CreateChild("Toast Panel");
        var rect = _panel.Add<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(0f, BOTTOM_OFFSET);
        _group = _panel.Add<DisplayGroup>();
        // A toast never takes a touch: whatever lies under it stays usable.
        _group.BlocksInput = false;
        var background = _panel.Add<Image>();
        background.Color = Theme.PanelRaised;
        background.OutlineWidth = 2f;
        background.OutlineColor = Theme.PanelOutline;
        background.CornerRadius = HEIGHT * 0.5f;
        background.RaycastTarget = false;
        var text = _panel.CreateChild("Toast Text");
        text.Add<RectTransform>().FillParent(PADDING_X, 0f, PADDING_X, 0f);
        _label = text.Add<Label>();
        _label.FontSize = Theme.BODY_SIZE;
        _label.Color = Theme.TextPrimary;
        _label.Alignment = HorizontalAlignment.Center;
        _label.VerticalAlignment = VerticalAlignment.Middle;
        _label.Wrap = false;
        _panel.SetActive(false);
    }

    /// <summary>A toast fades in and out while it shows.</summary>
    public override FrameRate Animation => _shown is not null ? FrameRate.Full : FrameRate.Idle;

    protected override void OnLateUpdate()
    {
        var current = Toast.Current;
        float now = Time.RealTimeSinceStart;
        if (!ReferenceEquals(current, _shown))
            Present(current, now);
        if (_shown is null)
            return;
        if (_sizedRevision != TextRendering.Metrics.Revision)
            FitPanel();
        KeepClearOfButtons();
        float age = now - _shownAt;
        float duration = (float)_shown.Duration.TotalSeconds;
        if (age >= duration)
        {
            Toast.Dismiss(_shown);
            Present(null, now);
            return;
        }
        _group.Opacity = Math.Clamp(MathF.Min(age, duration - age) / FADE_SECONDS, 0f, 1f);
    }

    // Buttons come and go while a toast shows (the ad's 跳过 after its countdown), so the place is looked at each frame.
    void KeepClearOfButtons()
    {
        var rect = _panel.Get<RectTransform>()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = BOTTOM_OFFSET };
        var resting = UiGeometry.GetScreenBounds(rect);
        float pixelsPerUnit = resting.Height / rect.SizeDelta.Y;
        ToastPlacement.ControlBounds(_controlBounds, _controls);
        float lift = ToastPlacement.Lift(resting, _controlBounds, Theme.SPACE_S * pixelsPerUnit, Screen.Height);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = BOTTOM_OFFSET + lift / pixelsPerUnit };
    }

    void Present(ToastMessage? message, float now)
    {
        _shown = message;
        _shownAt = now;
        _panel.SetActive(message is not null);
        if (message is null)
            return;
        _label.Text = message.Text;
        FitPanel();
        _group.Opacity = 0f;
    }

    void FitPanel()
    {
        _sizedRevision = TextRendering.Metrics.Revision;
        var text = _label.PreferredSize;
        float width = MathF.Min(text.X, MAX_TEXT_WIDTH) + 2f * PADDING_X;
        float height = MathF.Max(HEIGHT, text.Y + 2f * PADDING_Y);
        _panel.Get<RectTransform>()!.SizeDelta = new Vector2(width, height);
    }
}
