using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.UI;

namespace QuillCube.UI.Navigation;

/// <summary>
/// Makes a view a popup shown above the pages. At most one popup is active; opening another either waits
/// for it (<see cref="Open"/>) or covers it until the new one closes (<see cref="OpenImmediately"/>).
/// </summary>
public class UIPopupBehaviour : UIAnimationBehaviour
{
    /// <summary>The data the popup shows; restored into it when a covered or waiting popup comes up.</summary>
    public object? uiData;

    /// <summary>Whether the dimming background lies below this popup while it is active.</summary>
    public bool needsBackground = true;

    /// <summary>The background's colour while this popup is active.</summary>
    public Color backgroundColor = new(0f, 0f, 0f, 0.8f);

    /// <summary>Whether the back key closes this popup.</summary>
    public bool canHandleBackButton = true;

    /// <summary>A key that closes this popup like the back key (the key that opened it, say); none by default.</summary>
    public Key closeKey = Key.None;

    /// <summary>
    /// Whether the keys this popup does not use go on to the page under it (a legend beside what it explains); by
    /// default a popup covers the page and takes every key.
    /// </summary>
    public bool passesUnusedKeys;

    public readonly UiEvent<UIPopupBehaviour> onPopupWillShow = new();
    public readonly UiEvent onPopupDidShow = new();
    public readonly UiEvent onPopupWillHide = new();
    public readonly UiEvent onPopupDidHide = new();

    /// <summary>While false <see cref="Close"/> is refused.</summary>
    public bool CanHide { get; set; } = true;

    public static bool HasOpeningPopup() => PopupNavigation.HasPopupOpened;

    public static UIPopupBehaviour? GetCurrentOpeningPopup() => PopupNavigation.CurrentOpeningPopup;

    /// <summary>Opens now, or after the active popup closes.</summary>
    public void Open(bool animated) => PopupNavigation.OpenPopup(this, animated, allowEnqueue: true);

    /// <summary>Opens now, covering the active popup, which comes back when this one closes.</summary>
    public void OpenImmediately(bool animated) => PopupNavigation.OpenPopup(this, animated, allowEnqueue: false);

    // The two data-carrying openings pair with the queueing flag opposite to their names; screens rely on it.
    public void OpenWithData(object? data, bool animated)
    {
        uiData = data;
        PopupNavigation.OpenPopup(this, animated, allowEnqueue: false);
    }

    public void OpenImmediatelyWithData(object? data, bool animated)
    {
        uiData = data;
        PopupNavigation.OpenPopup(this, animated, allowEnqueue: true);
    }

    /// <summary>The back key was pressed over this popup: it closes if it allows that.</summary>
    public void HandleBackKey()
    {
        if (canHandleBackButton)
            Close(true);
    }

    public void Close(bool animated)
    {
        if (!PopupNavigation.ClosePopup(this, animated))
            Log.Warning("关闭弹窗失败: " + Name);
    }

    protected override void OnContentWillShow() => onPopupWillShow.Invoke(this);

    protected override void OnContentDidShow() => onPopupDidShow.Invoke();

    protected override void OnContentWillHide() => onPopupWillHide.Invoke();

    protected override void OnContentDidHide() => onPopupDidHide.Invoke();

    // Unlike a page, the did-hide step runs while the popup is still active; the next popup comes up from it.
    // That may be this very popup (queued twice), in which case it must stay up.
    protected override void OnHideComplete()
    {
        ClearRunningAnimation();
        int shows = ShowCount;
        OnContentDidHide();
        if (ShowCount == shows)
            Owner.SetActive(false);
    }
}
