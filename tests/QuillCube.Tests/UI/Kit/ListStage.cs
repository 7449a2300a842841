using System.Numerics;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI.Kit;

namespace QuillCube.Tests.UI.Kit;

/// <summary>
/// A recycling list in a 400 × 600 masked viewport on a 720 × 1280 canvas, fed by a data source that names
/// each view after the row it shows. Drags are aimed at the viewport's own geometry.
/// </summary>
sealed class ListStage : IDisposable, IScrollRectDataSource
{
    public static readonly Vector2 VIEWPORT = new(400f, 600f);

    public ListStage(int count, LayoutDirection direction = LayoutDirection.Vertical, bool snap = false, Vector2? itemSize = null,
        Action<PoolingScrollRect>? beforeStart = null)
    {
        Host = AppHost.Create();
        Count = count;
        var size = itemSize ?? new Vector2(360f, 100f);
        var template = new Template("Row", () =>
        {
            var row = new SceneObject("Row");
            row.Add<RectTransform>().SizeDelta = size;
            row.Add<Image>();
            return row;
        });
        List = World.Build(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            var view = UiFactory.CreateElement(canvas.RectTransform, "List", VIEWPORT);
            view.Owner.Add<Image>();
            view.Owner.Add<RectMask>();
            var content = UiFactory.CreateElement(view, "Content", Vector2.Zero);
            bool vertical = direction == LayoutDirection.Vertical;
            view.Owner.Add<ScrollView>(scroll =>
            {
                scroll.Content = content;
                scroll.Vertical = vertical;
                scroll.Horizontal = !vertical;
            });
            var list = view.Owner.Add<PoolingScrollRect>(list =>
            {
                list._itemPrefab = template;
                list._layoutDirection = direction;
                list._snapCenterItemInViewWhenStop = snap;
                list.DataSource = this;
            });
            beforeStart?.Invoke(list);
            return list;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public PoolingScrollRect List { get; }

    public ScrollView Scroll => List.Get<ScrollView>()!;

    public int Count { get; set; }

    public int GetItemCount() => Count;

    public void PrepareItemAtIndex(PoolingScrollRect scroll, SceneObject item, int itemIndex) => item.Name = "Row " + itemIndex;

    /// <summary>The window point at a fraction of the viewport.</summary>
    public Vector2 PointOn(float x, float y) => UiGeometry.ScreenPointAt(List.Get<RectTransform>()!, new Vector2(x, y));

    /// <summary>Presses, moves by <paramref name="offset"/> in even steps over <paramref name="frames"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 offset, int frames)
    {
        Host.PointerDown(from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerMove(from + offset * i / frames);
            Host.Step();
        }
        Host.PointerUp();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
