using System.Numerics;
using QuillCube.AdsKit.Views;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;

namespace QuillCube.AdsKit.Internet;

/// <summary>
/// The kit's no-internet overlay as design data: a dim full-window cover that takes every touch, a spinner
/// turning on real time, and the two lines the overlay fills in the system's language.
/// </summary>
public static class NoInternetOverlayTemplate
{
    public const string NAME = "UINoInternet";

    /// <summary>Above every page, popup and simulated ad.</summary>
    public const int SORTING_ORDER = 20000;

    static readonly Color s_coverColor = new(0.02f, 0.03f, 0.09f, 0.92f);

    public static readonly Template Template = new(NAME, Build);

    static SceneObject Build()
    {
        var root = KitViews.Canvas(NAME, SORTING_ORDER);
        var cover = KitViews.Backdrop(root, "Cover", s_coverColor).Owner;
        var card = KitViews.Panel(cover, "Card", Vector2.Zero, new Vector2(600f, 520f), KitViews.PanelColor).Owner;

        var spinner = KitViews.Element(card, "Spinner", new Vector2(0.5f), new Vector2(0f, 140f), new Vector2(112f, 112f)).Owner;
        spinner.Add<RotateSelf>(rotate =>
        {
            rotate.rotateSpeed = 120f;
            rotate.rotateAngleIndex = 2;
        });
        var ring = KitViews.Panel(spinner, "Ring", Vector2.Zero, new Vector2(112f, 112f), Color.Clear, 56f);
        ring.OutlineWidth = 8f;
        ring.OutlineColor = KitViews.SecondaryTextColor.WithAlpha(0.35f);
        KitViews.Panel(spinner, "Dot", new Vector2(0f, 52f), new Vector2(24f, 24f), KitViews.AccentColor, 12f);

        var tips1 = KitViews.Text(card, "Tips1", "", new Vector2(0f, -16f), new Vector2(540f, 104f), 36f, KitViews.TextColor);
        var tips2 = KitViews.Text(card, "Tips2", "", new Vector2(0f, -152f), new Vector2(540f, 104f), 28f, KitViews.SecondaryTextColor);
        root.Add<UINoInternet>(overlay =>
        {
            overlay.tips1 = tips1;
            overlay.tips2 = tips2;
        });
        return root;
    }
}
