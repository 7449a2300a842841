using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Kit;

namespace QuillCube.UI;

/// <summary>
/// An on/off switch that handles its own clicks: the kit's <see cref="UIToggleButton"/> (a rounded track whose
/// knob slides right for on, left for off) with a button that flips it and an event that reports the change.
/// </summary>
public sealed class ToggleSwitch : Behaviour
{
    public const float WIDTH = 96f;
    public const float HEIGHT = 52f;

    UIToggleButton? _toggle;

    public bool IsOn => _toggle?.IsOn ?? false;

    public UiEvent<bool> OnChanged { get; } = new();

    /// <summary>
    /// Builds a switch under <paramref name="parent"/>, its knob and travel made for a track of
    /// <paramref name="width"/> × <paramref name="height"/>; the caller places the track.
    /// </summary>
    public static ToggleSwitch Create(RectTransform parent, string name, bool on, float width = WIDTH, float height = HEIGHT)
    {
        var (switchView, button) = CreateView(parent, name, width, height);
        var toggle = switchView.Owner.Add<ToggleSwitch>();
        toggle._toggle = switchView;
        switchView.SetOn(on, animated: false);
        button.OnClick.AddListener(() => toggle.SetOn(!toggle.IsOn, animated: true));
        return toggle;
    }

    /// <summary>
    /// Builds only the look of a switch — the kit's toggle on a rounded track with its knob — and the button over
    /// it, for a screen that handles the clicks itself.
    /// </summary>
    public static (UIToggleButton Toggle, Button Button) CreateView(RectTransform parent, string name, float width = WIDTH, float height = HEIGHT)
    {
        var track = Widgets.Panel(parent, name, Theme.TextDisabled, height * 0.5f);
        track.RectTransform.SizeDelta = new Vector2(width, height);
        var knob = Widgets.Panel(track.RectTransform, "Knob", Theme.TextPrimary, height * 0.5f - 6f).RectTransform;
        knob.SizeDelta = new Vector2(height - 12f, height - 12f);
        var button = track.Owner.Add<Button>();
        var toggle = track.Owner.Add<UIToggleButton>(switchView =>
        {
            switchView.stateColor = track;
            switchView.onColor = Theme.Success;
            // Grey enough to show on a raised panel too.
            switchView.offColor = Theme.TextDisabled;
            switchView.handle = knob;
            switchView.handleOffsetX = (width - height) * 0.5f;
        });
        return (toggle, button);
    }

    public void SetOn(bool on, bool animated)
    {
        bool changed = on != IsOn;
        _toggle?.SetOn(on, animated);
        if (changed)
            OnChanged.Invoke(on);
    }
}
