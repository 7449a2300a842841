using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// Makes a full-screen view a page of the navigation history. Screens sit beside it on the same object and
/// react to its events; buttons call <see cref="SwitchToThisPage"/> and <see cref="GoBack"/>.
/// A page takes no input from its will-show step until its did-show step, and none from its will-hide step on.
/// </summary>
public class UIPageBehaviour : UIAnimationBehaviour
{
    public readonly UiEvent onPageWillShow = new();
    public readonly UiEvent onPageDidShow = new();
    public readonly UiEvent onPageWillHide = new();
    public readonly UiEvent onPageDidHide = new();

    /// <summary>While false the page refuses to be left by going back.</summary>
    public bool CanHide { get; set; } = true;

    public static UIPageBehaviour? GetPageOnTop() => PageNavigation.GetPageOnTop();

    public static bool IsFirstPageOnTop() => GetPageOnTop() is { } top && PageNavigation.IsFirstPage(top);

    public static bool CanTopPageGoBack() => PageNavigation.CanGoBack;

    public static void TopPageGoBack(bool animated) => GetPageOnTop()?.GoBack(animated);

    public void SwitchToThisPage(bool animated) => PageNavigation.GoToPage(this, animated);

    public void GoBack(bool animated)
    {
        if (!PageNavigation.GoBack(this, animated))
            Log.Warning("返回上一页面出错: " + Name);
    }

    public void GoBackUntilThisPageOnTop(bool animated)
    {
        if (!PageNavigation.GoBackUntilPageOnTop(this, animated))
            Log.Warning("返回直至这个页面显示，出错: " + Name);
    }

    /// <summary>Hides or reveals the page at once, without events or animation (a page covered by the one above it).</summary>
    public void SetCovered(bool covered) => Owner.SetActive(!covered);

    protected override void OnContentWillShow() => onPageWillShow.Invoke();

    protected override void OnContentDidShow() => onPageDidShow.Invoke();

    protected override void OnContentWillHide() => onPageWillHide.Invoke();

    protected override void OnContentDidHide() => onPageDidHide.Invoke();

    protected override void OnHideComplete()
    {
        ClearRunningAnimation();
        Owner.SetActive(false);
        OnContentDidHide();
    }
}
