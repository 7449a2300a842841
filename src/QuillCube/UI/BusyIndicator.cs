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
        var ring = UiFactory.CreateElement(card.RectTransform, "Ring", new Vector2(2f * RING_RADIUS, 2f * RING_RADIUS));
        ring.AnchoredPosition = new Vector2(0f, 36f);
        for (int i = 0; i < DOT_COUNT; i++)
        {
            var dot = Widgets.Panel(ring, "Dot " + i, Theme.Highlight with { A = 1f - 0.8f * i / DOT_COUNT }, DOT_SIZE / 2f);
            var angle = -i * MathF.Tau / DOT_COUNT;
            dot.RectTransform.SizeDelta = new Vector2(DOT_SIZE, DOT_SIZE);
            dot.RectTransform.AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * RING_RADIUS;
        }
        var line = Widgets.Place(UiFactory.CreateElement(card.RectTransform, "Text", Vector2.Zero), 0f, CARD_HEIGHT - 88f, CARD_WIDTH, 56f);
        Widgets.Text(line, "Label", text, Theme.BODY_SIZE, Theme.TextPrimary, HorizontalAlignment.Center);
        var indicator = layer.Owner.Add<BusyIndicator>(b => b._ring = ring);
        layer.Owner.SetActive(false);
        return indicator;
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
