using QuillCube.Engine.Objects;

namespace QuillCube.UI.Kit;

/// <summary>Supplies a recycling list with its items.</summary>
public interface IScrollRectDataSource
{
    int GetItemCount();

    /// <summary>Fills an item view (new or recycled) for the item at <paramref name="itemIndex"/>; the view is still inactive and is shown right after.</summary>
    void PrepareItemAtIndex(PoolingScrollRect scroll, SceneObject item, int itemIndex);
}
