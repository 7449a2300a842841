using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Layout;

/// <summary>
/// A page's two arrangements of the same views: the portrait one it is built in, and the one a window wider than
/// tall gets. The choice is made whenever the page is shown and at every resize while it is; a rectangle given a
/// landscape place gets its portrait place back, exactly as built, when the window turns portrait again.
/// </summary>
public sealed class OrientationLayout : Behaviour
{
    readonly List<(RectTransform Rect, RectPlacement Portrait, Action<RectTransform> Landscape)> _places = [];
    readonly List<Action<bool>> _arrangements = [];
    bool? _landscape;

    /// <summary>Whether the window is wider than it is tall: the one boundary every page's choice follows.</summary>
    public static bool WindowIsLandscape => Screen.Width > Screen.Height;

    /// <summary>The arrangement in use (false before the first choice).</summary>
    public bool IsLandscape => _landscape ?? false;

    /// <summary>The page's layout, added on first use.</summary>
    public static OrientationLayout Of(SceneObject page) => page.Get<OrientationLayout>() ?? page.Add<OrientationLayout>();

    /// <summary>Gives <paramref name="rect"/> a landscape place; its place now is its portrait one.</summary>
    public OrientationLayout Place(RectTransform rect, Action<RectTransform> landscape)
    {
        _places.Add((rect, RectPlacement.Of(rect), landscape));
        if (IsLandscape)
            landscape(rect);
        return this;
    }

    /// <summary>
    /// In landscape <paramref name="rect"/>, built in the page's centred column, keeps its place in a column of the
    /// same width at <paramref name="anchorX"/> across its parent plus <paramref name="left"/> units, and
    /// <paramref name="down"/> units lower (see <see cref="RectPlacement.InColumnAt"/>); the parent is the page's
    /// column stretched over the page.
    /// </summary>
    public OrientationLayout Move(RectTransform rect, float anchorX, float left, float down = 0f)
    {
        var landscape = RectPlacement.Of(rect).InColumnAt(anchorX, left, Theme.REFERENCE_WIDTH, down);
        return Place(rect, landscape.ApplyTo);
    }

    /// <summary>
    /// Stretches <paramref name="column"/> over the page in landscape and moves each of its children but
    /// <paramref name="placedApart"/> as <see cref="Move"/> does: a column's worth of views in one step, whatever
    /// views it holds.
    /// </summary>
    public OrientationLayout MoveColumn(RectTransform column, float anchorX, float left, params RectTransform[] placedApart)
    {
        Place(column, c => c.FillParent());
        for (int i = 0; i < column.Transform.ChildCount; i++)
        {
            if (column.Transform.GetChild(i).Owner.Get<RectTransform>() is { } child && !placedApart.Contains(child))
                Move(child, anchorX, left);
        }
        return this;
    }

    /// <summary>Runs <paramref name="arrange"/> with true for the landscape arrangement and false for portrait at every change.</summary>
    public OrientationLayout Arrange(Action<bool> arrange)
    {
        _arrangements.Add(arrange);
        if (_landscape is { } landscape)
            arrange(landscape);
        return this;
    }

    /// <summary>Chooses the arrangement for the window as it is now; nothing is done when it is already in use.</summary>
    public void Follow()
    {
        bool landscape = WindowIsLandscape;
        if (_landscape == landscape)
            return;
        _landscape = landscape;
        foreach (var (rect, portrait, place) in _places)
        {
            if (landscape)
                place(rect);
            else
                portrait.ApplyTo(rect);
        }
        foreach (var arrange in _arrangements)
            arrange(landscape);
    }

    protected override void OnEnable() => Follow();

    protected override void OnUpdate() => Follow();
}
