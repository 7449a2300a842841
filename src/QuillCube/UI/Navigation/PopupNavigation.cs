using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.UI.Navigation;

/// <summary>
/// The popup state of the host: the one active popup, a queue of popups waiting for it to close, and a stack
/// of popups covered by one opened over them. When a popup closes, the waiting popups come first, in the order
/// they were opened, then the covered ones, the most recently covered first. A shared dimming background lies
/// just below the active popup when it asks for one.
/// </summary>
public static class PopupNavigation
{
    static readonly Action s_onPopupDidHide = OnPopupDidHide;

    /// <summary>The popups of one host.</summary>
    public sealed class State
    {
        internal readonly Stack<PopupOperation> covered = new();
        internal readonly Queue<PopupOperation> waiting = new();
        internal UIPopupBehaviour? activePopup;
        internal PopupBackground? background;
    }

    static State Current => App.AppContext.Current.Popups;

    public static bool HasPopupOpened => Current.activePopup.Exists() && Current.activePopup.IsShown();

    public static UIPopupBehaviour? CurrentOpeningPopup => Current.activePopup;

    internal static int QueueCount => Current.waiting.Count;

    internal static int StackCount => Current.covered.Count;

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
            var active = Current.activePopup!;
            if (allowEnqueue)
            {
                Current.waiting.Enqueue(new PopupOperation(popup, popup.uiData));
                return;
            }
            active.Hide(true);
            Current.covered.Push(new PopupOperation(active, active.uiData));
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
        var active = Current.activePopup!;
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
        Current.waiting.Clear();
        Current.activePopup = null;
    }

    public static PopupBackground GetPopupBackground()
    {
        if (!Current.background.Exists())
            Current.background = PopupBackground.Create();
        return Current.background;
    }

    public static void HidePopupBackground()
    {
        if (Current.background.Exists() && Current.background.IsShown())
            Current.background.FadeOut();
    }

    public static void DumpOperations()
    {
        Log.Info("Operations in stack: " + Current.covered.Count);
        foreach (var operation in Current.covered)
            Log.Info("Popup: " + operation.popup.Name);
        Log.Info("Operations in queue: " + Current.waiting.Count);
        foreach (var operation in Current.waiting)
            Log.Info("Popup: " + operation.popup.Name);
    }

    internal static void ShowInternal(UIPopupBehaviour popup, bool animated)
    {
        Current.activePopup = popup;
        popup.Show(animated);
        if (popup.needsBackground)
            GetPopupBackground().FadeInAsBackground(popup);
        else
            HidePopupBackground();
    }

    internal static void OnPopupDidHide()
    {
        Current.activePopup?.onPopupDidHide.RemoveListener(s_onPopupDidHide);
        ProcessPendingOperations();
    }

    internal static void ProcessPendingOperations()
    {
        if (Current.waiting.TryDequeue(out var waiting))
            HandlePopupOperation(waiting);
        else if (Current.covered.TryPop(out var covered))
            HandlePopupOperation(covered);
        else
        {
            Current.activePopup = null;
            HidePopupBackground();
        }
    }

    internal static void HandlePopupOperation(PopupOperation operation)
    {
        operation.popup.uiData = operation.uiData;
        ShowInternal(operation.popup, animated: true);
    }

}
