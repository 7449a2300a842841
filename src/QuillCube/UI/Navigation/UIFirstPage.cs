using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>Makes the page on the same object the first page of the history when the object is created.</summary>
public sealed class UIFirstPage : Behaviour
{
    UIPageBehaviour? _page;

    public void SwitchFirstPage(bool animated)
    {
        if (Page() is { } page)
            PageNavigation.SetFirstPage(page, animated);
    }

    protected override void OnCreate()
    {
        if (Page() is { } page && !PageNavigation.IsFirstPage(page))
            PageNavigation.SetFirstPage(page, false);
    }

    UIPageBehaviour? Page()
    {
        _page ??= Get<UIPageBehaviour>();
        if (_page is null)
            Log.Error("UIFirstPage on \"" + Name + "\" has no page beside it.");
        return _page;
    }
}
