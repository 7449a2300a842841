using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The process-wide popup state: the one active popup, a queue of popups waiting for it to close, and a stack
/// of popups covered by one opened over them. When a popup closes, the waiting popups come first, in the order
/// they were opened, then the covered ones, the most recently covered first. A shared dimming background lies
/// just below the active popup when it asks for one.
/// </summary>
public static class PopupNavigation
{
    static readonly Stack<PopupOperation> s_history = new();
    static readonly Queue<PopupOperation> s_queue = new();
    static readonly Action s_onPopupDidHide = OnPopupDidHide;
    static UIPopupBehaviour? s_activePopup;
    static PopupBackground? s_background;

    public static bool HasPopupOpened => s_activePopup.Exists() && s_activePopup.IsShown();

    public static UIPopupBehaviour? CurrentOpeningPopup => s_activePopup;

    internal static int QueueCount => s_queue.Count;

    internal static int StackCount => s_history.Count;

    public static void OpenPopup(UIPopupBehaviour? popup, bool animated, bool allowEnqueue)
    {
        if (popup is null)
        {
            Log.Error("The UIPopupBehaviour is null!");
            return;
        }
        if (popup.IsShown())
        {
            Log.Warning("The popup is already shown: " + popup.Name);
            return;
        }
        if (HasPopupOpened)
        {
            var active = s_activePopup!;
            if (allowEnqueue)
            {
                s_queue.Enqueue(new PopupOperation(popup, popup.uiData));
                return;
            }
            active.Hide(true);
            s_history.Push(new PopupOperation(active, active.uiData));
        }
        ShowInternal(popup, animated);
    }

    public static bool ClosePopup(UIPopupBehaviour current, bool animated)
    {
        if (!HasPopupOpened)
        {
            Log.Warning("No popup is opened!");
            return false;
        }
        var active = s_activePopup!;
        if (current != active)
        {
            Log.Error("Error! The popup requesting Close is not the current active popup!");
            return false;
        }
        if (!active.CanHide)
        {
            Log.Warning("Popup cannot hide!");
            return false;
        }
        if (animated)
        {
            // The background stays until the out animation has ended.
            active.onPopupDidHide.AddListener(s_onPopupDidHide);
            active.Hide(true);
        }
        else
        {
            HidePopupBackground();
            active.Hide(false);
            ProcessPendingOperations();
        }
        return true;
    }

    /// <summary>Empties the queue and forgets the active popup; the stack, the views and the background stay as they are.</summary>
    public static void Clear()
    {
        s_queue.Clear();
        s_activePopup = null;
    }

    public static PopupBackground GetPopupBackground()
    {
        if (!s_background.Exists())
            s_background = PopupBackground.Create();
        return s_background;
    }

    public static void HidePopupBackground()
    {
        if (s_background.Exists() && s_background.IsShown())
            s_background.FadeOut();
    }

    public static void DumpOperations()
    {
        Log.Info("Operations in stack: " + s_history.Count);
        foreach (var operation in s_history)
            Log.Info("Popup: " + operation.popup.Name);
        Log.Info("Operations in queue: " + s_queue.Count);
        foreach (var operation in s_queue)
            Log.Info("Popup: " + operation.popup.Name);
    }

    internal static void ShowInternal(UIPopupBehaviour popup, bool animated)
    {
        s_activePopup = popup;
        popup.Show(animated);
        if (popup.needsBackground)
            GetPopupBackground().FadeInAsBackground(popup);
        else
            HidePopupBackground();
    }

    internal static void OnPopupDidHide()
    {
        s_activePopup?.onPopupDidHide.RemoveListener(s_onPopupDidHide);
        ProcessPendingOperations();
    }

    internal static void ProcessPendingOperations()
    {
        if (s_queue.TryDequeue(out var waiting))
            HandlePopupOperation(waiting);
        else if (s_history.TryPop(out var covered))
            HandlePopupOperation(covered);
        else
        {
            s_activePopup = null;
            HidePopupBackground();
        }
    }

    internal static void HandlePopupOperation(PopupOperation operation)
    {
        operation.popup.uiData = operation.uiData;
        ShowInternal(operation.popup, animated: true);
    }

    /// <summary>Forgets every popup and the background (a fresh process, for tests and tools).</summary>
    internal static void Reset()
    {
        s_activePopup?.onPopupDidHide.RemoveListener(s_onPopupDidHide);
        s_history.Clear();
        s_queue.Clear();
        s_activePopup = null;
        s_background = null;
    }
}
