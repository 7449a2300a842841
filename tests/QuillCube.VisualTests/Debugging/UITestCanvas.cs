using QuillCube.Engine.Objects;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Debugging;

/// <summary>
/// Opens one screen alone in a test scene: the first page found below it becomes the first page and is shown,
/// or else the first popup found is shown.
/// </summary>
public sealed class UITestCanvas : Behaviour
{
    protected override void OnCreate()
    {
        if (GetInChildren<UIPageBehaviour>(includeInactive: true) is { } page)
        {
            if (page.Get<UIFirstPage>() is null)
                page.Owner.Add<UIFirstPage>();
            page.Show(false);
        }
        else if (GetInChildren<UIPopupBehaviour>(includeInactive: true) is { } popup)
        {
            popup.Show(false);
        }
    }
}
