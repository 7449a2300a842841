/*
 * Builds an on/off control from two panels and a button, and keeps its state, knob position and
 * track colour in step. Create wires the parts together first, then sends both the starting value
 * and later clicks through SetOn. SetOn records the state, slides or snaps the visuals, and tells
 * OnChanged listeners last, so they already read the new IsOn.
 */
using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.UI;

/// <summary>An on/off switch: a rounded track whose knob slides right (on) or left (off) when pressed.</summary>
public sealed class ToggleSwitch : Behaviour
{
    public const float WIDTH = 96f;
    public const float HEIGHT = 52f;
    /// <summary>
    /// Half the width left beside a HEIGHT-sized square: (96 − 52) / 2 = 22, used as +22 for on and
    /// −22 for off.
    /// </summary>
    const float KNOB_OFFSET = (WIDTH - HEIGHT) * 0.5f;
    const float SLIDE_SECONDS = 0.2f;

    Image? _track;
    RectTransform? _knob;

    public bool IsOn { get; private set; }

    public UiEvent<bool> OnChanged { get; } = new();

    /// <summary>Builds a switch under <paramref name="parent"/>.</summary>
    public static ToggleSwitch Create(RectTransform parent, string name, bool on)
    {
        var track = Widgets.Panel(parent, name, Theme.PanelRaised, HEIGHT * 0.5f);
        var knob = Widgets.Panel(track.RectTransform, "Knob", Theme.TextPrimary, HEIGHT * 0.5f - 6f).RectTransform;
        knob.SizeDelta = new Vector2(HEIGHT - 12f, HEIGHT - 12f);
        var button = track.Owner.Add<Button>();
        var toggle = track.Owner.Add<ToggleSwitch>();
        toggle._track = track;
        toggle._knob = knob;
        toggle.SetOn(on, animated: false);
        button.OnClick.AddListener(() => toggle.SetOn(!toggle.IsOn, animated: true));
        return toggle;
    }

    public void SetOn(bool on, bool animated)
    {
        // Compared before IsOn is overwritten: setting the same value again still refreshes the
        // visuals but raises no event.
        bool changed = on != IsOn;
        IsOn = on;
        if (_knob is null || _track is null)
            return;
        float x = on ? KNOB_OFFSET : -KNOB_OFFSET;
        var color = on ? Theme.Success : Theme.PanelRaised;
        // Stops slides left from an earlier press, which would otherwise keep pulling the knob and
        // track towards the old state.
        Tweens.KillAll(_knob);
        Tweens.KillAll(_track);
        if (animated)
        {
            _knob.MoveAnchoredXTo(x, SLIDE_SECONDS).SetEase(Theme.DEFAULT_EASE).SetRealTime();
            _track.ColorTo(color, SLIDE_SECONDS).SetEase(Theme.DEFAULT_EASE).SetRealTime();
        }
        else
        {
            _knob.AnchoredPosition = new Vector2(x, 0f);
            _track.Color = color;
        }
        if (changed)
            OnChanged.Invoke(on);
    }
}
