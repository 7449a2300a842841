/*
 * Builds the skin table page: a row of filters above a scrolling grid that fills the rest of the
 * column. The cells are not made here; UISkinTable receives a template that builds one cell,
 * complete with its click handler. UISkinTablePage is given both the filters and the table, and
 * the table's openSkinDetails event leads to the details page through the stage.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Text;
using QuillCube.Engine.UI;
using QuillCube.Screens.Skins;
using QuillCube.UI;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Scenes;

/// <summary>The skin table page: the filters 全部 / 三阶 / 高阶 / 异形 above a two-column grid of skin tiles.</summary>
public static class SkinTablePageBuilder
{
    public static readonly string[] Filters = ["全部", "三阶", "高阶", "异形"];
    public const string EMPTY_TEXT = "暂无皮肤";
    public const float CELL_WIDTH = 330f;
    public const float CELL_HEIGHT = 392f;
    const float FILTER_WIDTH = 150f;
    const float PICTURE = 264f;
    const float MARK_HEIGHT = 44f;

    public static UIPageBehaviour Build(MainStage stage)
    {
        var page = PageViews.Page(stage.Pages, "Skin Table Page", out var column);
        PageViews.TitleBar(column, page, "皮肤");

        var radio = Widgets.Radio(column, "Filters", Filters, FILTER_WIDTH);
        // The width follows from the number of filters, so the row stays centred if one is added:
        // four of 150 make 600.
        Widgets.Place(radio.Get<RectTransform>()!, (Theme.REFERENCE_WIDTH - FILTER_WIDTH * Filters.Length) / 2f, PageViews.CONTENT_TOP,
            FILTER_WIDTH * Filters.Length, Theme.MIN_TARGET);

        var scroll = Widgets.ScrollList(column, "Skin Grid", horizontal: false, out _);
        // The list's own background is made clear, so that whatever is drawn behind the page shows
        // between the tiles.
        scroll.Get<Image>()!.Color = Color.Clear;
        scroll.Get<RectTransform>()!.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        // The insets run left, bottom, right, top. The top one adds up the title bar, the filter
        // row and a gap, so the grid begins just below the filters.
        scroll.Get<RectTransform>()!.FillParent(Theme.SPACE_M, Theme.SPACE_M, Theme.SPACE_M, PageViews.CONTENT_TOP + Theme.MIN_TARGET + Theme.SPACE_S);
        var empty = Widgets.Text(scroll.Get<RectTransform>()!, "Empty", EMPTY_TEXT, Theme.BODY_SIZE, Theme.TextSecondary, HorizontalAlignment.Center);
        // Stretched along the top edge of the list: with a width of 0 in SizeDelta the notice is
        // exactly as wide as the list, in either orientation. It starts hidden, and the table gets
        // it as its empty notice.
        empty.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        empty.RectTransform.AnchoredPosition = new Vector2(0f, -Theme.SPACE_L);
        empty.RectTransform.SizeDelta = new Vector2(0f, Theme.MIN_TARGET);
        empty.Owner.SetActive(false);
        var table = scroll.Owner.Add<UISkinTable>(t =>
        {
            t.cellItemPrefab = CellTemplate();
            t.emptyNotice = empty.Owner;
        });
        // The event carries no skin, so the details page has to learn which one was chosen by
        // another way than this call.
        table.openSkinDetails.AddListener(() => stage.Open(MainPages.SKIN_DETAILS));
        // Landscape: the title bar and the filters stay centred above a grid as wide as the window.
        OrientationLayout.Of(page.Owner).MoveColumn(column, 0.5f, -Theme.REFERENCE_WIDTH / 2f, scroll.Get<RectTransform>()!);

        page.Owner.Add<UISkinTablePage>(p =>
        {
            p.radioButton = radio;
            p.skinTable = table;
        });
        return page;
    }

    /// <summary>
    /// Wraps the building of one cell in a function, so each run of it creates separate objects and
    /// connects the button to the UISkinCell of that same cell. The cell is created without a
    /// parent.
    /// </summary>
    static Template CellTemplate() => new("Skin Cell", () =>
    {
        var cell = new SceneObject("Skin Cell");
        var rect = cell.Add<RectTransform>();
        rect.SizeDelta = new Vector2(CELL_WIDTH, CELL_HEIGHT);
        cell.Add<Image>(image =>
        {
            image.Color = Theme.Panel;
            image.CornerRadius = Theme.CELL_RADIUS;
            image.OutlineWidth = 2f;
            image.OutlineColor = Theme.PanelOutline;
        });
        // The picture is centred across the tile, (330 - 264) / 2 = 33 from either side. It
        // ignores touches, as the marks do, so that pressing on them still reaches the button on
        // the cell itself.
        var pictureRect = Widgets.Place(UiFactory.CreateElement(rect, "Preview", Vector2.Zero), (CELL_WIDTH - PICTURE) / 2f, Theme.SPACE_S, PICTURE, PICTURE);
        var picture = pictureRect.Owner.Add<Image>(image => image.RaycastTarget = false);
        var name = PageViews.Line(rect, "Name", "", 0f, PICTURE + Theme.SPACE_M, CELL_WIDTH, 48f, Theme.BODY_SIZE, Theme.TextPrimary);
        var inUse = Mark(rect, "In Use", "使用中", Theme.Success, Theme.TextOnAccent, left: true);
        var locked = Mark(rect, "Lock", "未解锁", Theme.PanelRaised, Theme.TextSecondary, left: false);
        var button = cell.Add<Engine.UI.Controls.Button>();
        var skinCell = cell.Add<UISkinCell>(c =>
        {
            c.nameText = name;
            c.preview = picture;
            c.lockColor = new Color(0.25f, 0.27f, 0.35f);
            c.beingUsed = inUse;
            c.lockObject = locked;
        });
        PageViews.Clicks(button, skinCell.Button_Pressed);
        return cell;
    });

    /// <summary>
    /// Makes a pill-shaped label, its corner radius being half its height, in the top left or top
    /// right corner of the tile. Two marks of 112 fit side by side in the width of 330, so a tile
    /// can show both at once. The object is returned, not the image, because the cell switches it
    /// as a whole.
    /// </summary>
    static SceneObject Mark(RectTransform cell, string name, string text, Color fill, Color textColor, bool left)
    {
        const float WIDTH = 112f;
        var mark = Widgets.Panel(cell, name, fill, MARK_HEIGHT / 2f);
        Widgets.Place(mark.RectTransform, left ? Theme.SPACE_S : CELL_WIDTH - Theme.SPACE_S - WIDTH, Theme.SPACE_S, WIDTH, MARK_HEIGHT);
        mark.RaycastTarget = false;
        Widgets.Text(mark.RectTransform, "Text", text, Theme.CAPTION_SIZE, textColor, HorizontalAlignment.Center);
        return mark.Owner;
    }
}
