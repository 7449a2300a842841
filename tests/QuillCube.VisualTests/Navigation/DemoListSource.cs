using System.Globalization;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.UI.Kit;

namespace QuillCube.VisualTests.Navigation;

/// <summary>Rows of the navigation demo's lists: a numbered text per item, made the first time the item shows.</summary>
sealed class DemoListSource(int count, string format) : IScrollRectDataSource
{
    readonly string?[] _texts = new string?[count];

    public int GetItemCount() => count;

    public void PrepareItemAtIndex(PoolingScrollRect scroll, SceneObject item, int itemIndex)
    {
        if (item.GetInChildren<Label>(includeInactive: true) is { } label)
            label.Text = _texts[itemIndex] ??= string.Format(CultureInfo.InvariantCulture, format, itemIndex + 1);
    }
}
