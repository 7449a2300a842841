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

    static History Current => App.AppServices.Current.Pages;

    /// <summary>Two or more pages in the history and no page animating in.</summary>
    public static bool CanGoBack => Current.pages.Count >= 2 && CanNavigate();

    /// <summary>The page animating in over the history, if one is.</summary>
    public static UIPageBehaviour? ComingPage
    {
        get
        {
            var coming = Current.comingPage;
            return coming.Exists() ? coming : null;
        }
    }

    internal static int HistoryCount => Current.pages.Count;

    public static bool CanNavigate() => Current.animatings.Count == 0;

    public static UIPageBehaviour? GetPageOnTop() => Current.pages.Count > 0 ? Current.pages[^1] : null;

    public static bool IsFirstPage(UIPageBehaviour page) => Current.pages.Count == 1 && Current.pages[0] == page;

    internal static UIPageBehaviour GetHistoryPage(int indexFromTop) => Current.pages[^(1 + indexFromTop)];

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
        var state = Current;
        if (animated)
        {
            page.onPageDidShow.AddListener(s_onPageDidShow);
            MarkAnimating(page);
            state.comingPage = page;
        }
        else
        {
            state.pages.Add(page);
        }
        page.Show(animated);
    }

    public static bool GoBack(UIPageBehaviour current, bool animated)
    {
        var history = Current.pages;
        if (!CanGoBack)
            return false;
        var top = history[^1];
        if (top != current)
        {
            Log.Error("Error! The page requesting Goback is not the current page!");
            return false;
        }
        if (!top.CanHide)
            return false;
        top.Hide(animated);
        Pop(history);
        GetPageOnTop()?.SetCovered(false);
        return true;
    }

    public static bool GoBackUntilPageOnTop(UIPageBehaviour targetPage, bool animated)
    {
        var history = Current.pages;
        if (!history.Contains(targetPage))
        {
            Log.Error("Error! Target page is not in navigtion history!");
            return false;
        }
        var top = history[^1];
        if (top == targetPage)
            return true;
        if (!CanGoBack || !top.CanHide)
            return false;
        top.Hide(animated);
        Pop(history);
        // The pages in between are already covered; their CanHide is not asked.
        while (history[^1] != targetPage)
        {
            history[^1].Hide(false);
            Pop(history);
        }
        targetPage.SetCovered(false);
        return true;
    }

    /// <summary>Replaces the whole history by one page.</summary>
    public static void SetFirstPage(UIPageBehaviour page, bool animated)
    {
        var history = Current.pages;
        ForgetVanishedEntry();
        if (history.Count > 0)
        {
            Log.Info("Set new first page: " + page.Name);
            while (history.Count > 0)
            {
                var top = history[^1];
                Pop(history);
                // Pages of a scene that has since been unloaded are gone; there is nothing left to hide.
                if (top.Exists())
                    top.Hide(false);
            }
        }
        history.Add(page);
        if (!page.IsShown())
            page.Show(animated);
    }

    /// <summary>Pops down to the first page without animation.</summary>
    public static void GoBackToFirstPage()
    {
        var history = Current.pages;
        while (history.Count > 1)
        {
            var top = history[^1];
            Pop(history);
            top.Hide(false);
        }
        GetPageOnTop()?.SetCovered(false);
    }

    public static void DumpHistory()
    {
        var history = Current.pages;
        Log.Info("Dump history: total " + history.Count);
        for (int i = history.Count - 1; i >= 0; i--)
            Log.Info(history[i].Name);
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
        var state = Current;
        if (state.comingPage is not { } coming)
        {
            Log.Error("Internal error! Coming page is null OnPageDidShow!");
            return;
        }
        coming.onPageDidShow.RemoveListener(s_onPageDidShow);
        UnmarkAnimating(coming);
        state.pages.Add(coming);
        state.comingPage = null;
    }

    static void Pop(List<UIPageBehaviour> history) => history.RemoveAt(history.Count - 1);

    // A page destroyed while it was animating in (its scene was unloaded) never finishes its entry; without
    // this the new scene's pages could never navigate.
    static void ForgetVanishedEntry()
    {
        var state = Current;
        if (state.comingPage is not { } coming || coming.Exists())
            return;
        state.animatings.Remove(coming);
        state.comingPage = null;
    }
}
