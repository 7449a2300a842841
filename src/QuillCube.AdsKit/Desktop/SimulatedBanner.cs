/*
 * Builds a simulated banner once, then only moves and toggles it. Create makes a canvas that
 * survives scene loads, leaves the bar inactive and keeps its transform in the component. Show
 * picks the edge and activates the bar, Hide deactivates it, and both do nothing once the bar is
 * gone.
 */
using System.Numerics;
using QuillCube.AdsKit.Views;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;

namespace QuillCube.AdsKit.Desktop;

/// <summary>The simulated network's banner: a bar at the top or bottom edge marked as a simulated ad.</summary>
public sealed class SimulatedBanner : Behaviour
{
    public const int SORTING_ORDER = 9000;

    RectTransform? _bar;

    public static SimulatedBanner Create() => World.Build(() =>
    {
        var root = KitViews.Canvas("SimulatedBanner", SORTING_ORDER);
        root.KeepAcrossSceneLoads();
        var banner = root.Add<SimulatedBanner>();
        var bar = KitViews.Panel(root, "Bar", Vector2.Zero, new Vector2(640f, 100f), new Color(0.2f, 0.2f, 0.2f, 0.95f), 16f);
        KitViews.Text(bar.Owner, "Caption", "模拟横幅广告", Vector2.Zero, new Vector2(640f, 100f), 36f, KitViews.TextColor)
            .RectTransform.FillParent();
        banner._bar = bar.RectTransform;
        bar.Owner.SetActive(false);
        return banner;
    });

    public void Show(bool atTop)
    {
        if (!_bar.Exists())
            return;
        // The offset's sign flips with the edge: 1 goes with -16 at the top, 0 with 16 at the
        // bottom, so the bar sits 16 units inside.
        float edge = atTop ? 1f : 0f;
        _bar.SetAnchors(new Vector2(0.5f, edge), new Vector2(0.5f, edge), new Vector2(0.5f, edge));
        _bar.AnchoredPosition = new Vector2(0f, atTop ? -16f : 16f);
        _bar.Owner.SetActive(true);
    }

    public void Hide()
    {
        if (_bar.Exists())
            _bar.Owner.SetActive(false);
    }
}
