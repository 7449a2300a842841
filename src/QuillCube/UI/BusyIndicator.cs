using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;

namespace QuillCube.UI;

/// <summary>
/// A busy indicator: a dimmed full-screen layer that takes every touch, with a card holding a turning ring of
/// dots and a line saying what is under way. Hidden until the caller shows it.
/// </summary>
public sealed class BusyIndicator : Behaviour
{
    public const float CARD_WIDTH = 400f;
    public const float CARD_HEIGHT = 240f;
    public const float RING_RADIUS = 36f;
    public const float DOT_SIZE = 16f;
    public const int DOT_COUNT = 8;
    /// <summary>Degrees per second the ring turns (in steps of one dot).</summary>
    public const float TURN_SPEED = 360f;

    RectTransform? _ring;
    float _angle;

    /// <summary>Builds the indicator over <paramref name="parent"/>; the line reads <paramref name="text"/>.</summary>
    public static BusyIndicator Create(RectTransform parent, string name, string text)
    {
        var layer = UiFactory.CreateStretched(parent, name);
        layer.Owner.Add<Image>(image => image.Color = new Color(0f, 0f, 0f, 0.45f));
        var card = Widgets.Panel(layer, "Card", Theme.PanelRaised);
        card.RectTransform.SizeDelta = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        card.OutlineWidth = 2f;
        card.OutlineColor = Theme.PanelOutline;
        var ring = Ring(card.RectTransform, 1f);
        ring.AnchoredPosition = new Vector2(0f, 36f);
        var line = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Text", Vector2.Zero), 0f, CARD_HEIGHT - 88f, CARD_WIDTH, 56f);
        Widgets.Text(line, "Label", text, Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var indicator = layer.Owner.Add<BusyIndicator>(b => b._ring = ring);
        layer.Owner.SetActive(false);
        return indicator;
    }

    /// <summary>
    /// Just the turning ring, <paramref name="scale"/> times its size, in the middle of <paramref name="parent"/>, for
    /// work that leaves the page usable (a scramble being made); shown until the caller hides it.
    /// </summary>
    public static BusyIndicator CreateInline(RectTransform parent, string name, float scale)
    {
        var ring = Ring(parent, scale);
        ring.Owner.Name = name;
        return ring.Owner.Add<BusyIndicator>(b => b._ring = ring);
    }

    static RectTransform Ring(RectTransform parent, float scale)
    {
        float radius = RING_RADIUS * scale, dotSize = DOT_SIZE * scale;
        var ring = UiFactory.CreateElement(parent, "Ring", new Vector2(2f * radius, 2f * radius));
        for (int i = 0; i < DOT_COUNT; i++)
        {
            var dot = Widgets.Panel(ring, "Dot " + i, Theme.Highlight with { A = 1f - 0.8f * i / DOT_COUNT }, dotSize / 2f);
            var angle = -i * MathF.Tau / DOT_COUNT;
            dot.RectTransform.SizeDelta = new Vector2(dotSize, dotSize);
            dot.RectTransform.AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
        }
        return ring;
    }

    public override FrameRate Animation => _ring is not null ? FrameRate.Full : FrameRate.Idle;

    protected override void OnUpdate()
    {
        if (_ring is null)
            return;
        // Turns in whole dot steps, so the brightest dot hops round the ring.
        _angle = (_angle + TURN_SPEED * Time.UnscaledDeltaTime) % 360f;
        var step = 360f / DOT_COUNT;
        _ring.Rotation = -MathF.Floor(_angle / step) * step;
    }
}
