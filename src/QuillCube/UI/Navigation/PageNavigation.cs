using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The page history of the host: a stack whose top is the page on screen and whose bottom is the first page.
/// Going to a page covers the top one and pushes the new one (after its entry animation, which locks
/// navigation meanwhile); going back hides and pops the top page and uncovers the one below.
/// Refused requests are logged and change nothing; nothing is queued or retried.
/// </summary>
public static class PageNavigation
{
    static readonly Action s_onPageDidShow = OnPageDidShow;

    /// <summary>The history of one host, kept across its scene loads.</summary>
    public sealed class History
    {
        internal readonly List<UIPageBehaviour> pages = [];
        internal readonly HashSet<UIPageBehaviour> animatings = [];
        internal UIPageBehaviour? comingPage;
    }

    static History Current => App.AppContext.Current.Pages;

    /// <summary>Two or more pages in the history and no page animating in.</summary>
    public static bool CanGoBack => Current.pages.Count >= 2 && CanNavigate();

    /// <summary>The page animating in over the history, if one is.</summary>
    public static UIPageBehaviour? ComingPage => Current.comingPage.Exists() ? Current.comingPage : null;

    internal static int HistoryCount => Current.pages.Count;

    public static bool CanNavigate() => Current.animatings.Count == 0;

    public static UIPageBehaviour? GetPageOnTop() => Current.pages.Count > 0 ? Current.pages[^1] : null;

    public static bool IsFirstPage(UIPageBehaviour page) => Current.pages.Count == 1 && Current.pages[0] == page;

    internal static UIPageBehaviour GetHistoryPage(int indexFromTop) => Current.pages[Current.pages.Count - 1 - indexFromTop];

    public static void GoToPage(UIPageBehaviour? page, bool animated)
    {
        if (page is null)
        {
            Log.Info("The UIPageBehaviour is null!");
            return;
        }
        if (!CanNavigate())
        {
            Log.Error("The page is animating! Can not go to new page: " + page.Name);
            return;
        }
        if (page.IsShown())
        {
            Log.Warning("The page is already shown! " + page.Name);
            return;
        }
        GetPageOnTop()?.SetCovered(true);
        if (animated)
        {
            page.onPageDidShow.AddListener(s_onPageDidShow);
            MarkAnimating(page);
            Current.comingPage = page;
        }
        else
        {
            Current.pages.Add(page);
        }
        page.Show(animated);
    }

    public static bool GoBack(UIPageBehaviour current, bool animated)
    {
        if (!CanGoBack)
            return false;
        var top = Current.pages[^1];
        if (top != current)
        {
            Log.Error("Error! The page requesting Goback is not the current page!");
            return false;
        }
        if (!top.CanHide)
            return false;
        top.Hide(animated);
        Pop();
        GetPageOnTop()?.SetCovered(false);
        return true;
    }

    public static bool GoBackUntilPageOnTop(UIPageBehaviour targetPage, bool animated)
    {
        if (!Current.pages.Contains(targetPage))
        {
            Log.Error("Error! Target page is not in navigtion history!");
            return false;
        }
        var top = Current.pages[^1];
        if (top == targetPage)
            return true;
        if (!CanGoBack || !top.CanHide)
            return false;
        top.Hide(animated);
        Pop();
        // The pages in between are already covered; their CanHide is not asked.
        while (Current.pages[^1] != targetPage)
        {
            Current.pages[^1].Hide(false);
            Pop();
        }
        targetPage.SetCovered(false);
        return true;
    }

    /// <summary>Replaces the whole history by one page.</summary>
    public static void SetFirstPage(UIPageBehaviour page, bool animated)
    {
        ForgetVanishedEntry();
        if (Current.pages.Count > 0)
        {
            Log.Info("Set new first page: " + page.Name);
            while (Current.pages.Count > 0)
            {
                var top = Current.pages[^1];
                Pop();
                // Pages of a scene that has since been unloaded are gone; there is nothing left to hide.
                if (top.Exists())
                    top.Hide(false);
            }
        }
        Current.pages.Add(page);
        if (!page.IsShown())
            page.Show(animated);
    }

    /// <summary>Pops down to the first page without animation.</summary>
    public static void GoBackToFirstPage()
    {
        while (Current.pages.Count > 1)
        {
            var top = Current.pages[^1];
            Pop();
            top.Hide(false);
        }
        GetPageOnTop()?.SetCovered(false);
    }

    public static void DumpHistory()
    {
        Log.Info("Dump history: total " + Current.pages.Count);
        for (int i = Current.pages.Count - 1; i >= 0; i--)
            Log.Info(Current.pages[i].Name);
    }

    internal static void MarkAnimating(UIPageBehaviour page)
    {
        if (!Current.animatings.Add(page))
            Log.Error("The page is already marked as animating! " + page.Name);
    }

    internal static void UnmarkAnimating(UIPageBehaviour page)
    {
        if (!Current.animatings.Remove(page))
            Log.Error("The page is not marked as animating! " + page.Name);
    }

    /// <summary>The page that was animating in has shown: it joins the history and navigation unlocks.</summary>
    internal static void OnPageDidShow()
    {
        if (Current.comingPage is not { } coming)
        {
            Log.Error("Internal error! Coming page is null OnPageDidShow!");
            return;
        }
        coming.onPageDidShow.RemoveListener(s_onPageDidShow);
        UnmarkAnimating(coming);
        Current.pages.Add(coming);
        Current.comingPage = null;
    }


    static void Pop() => Current.pages.RemoveAt(Current.pages.Count - 1);

    // A page destroyed while it was animating in (its scene was unloaded) never finishes its entry; without
    // this the new scene's pages could never navigate.
    static void ForgetVanishedEntry()
    {
        if (Current.comingPage is not { } coming || coming.Exists())
            return;
        Current.animatings.Remove(coming);
        Current.comingPage = null;
    }
}
