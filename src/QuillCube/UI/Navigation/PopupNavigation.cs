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

    static State Current => App.AppServices.Current.Popups;

    public static bool HasPopupOpened
    {
        get
        {
            var active = Current.activePopup;
            return active.Exists() && active.IsShown();
        }
    }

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
            var state = Current;
            var active = state.activePopup!;
            if (allowEnqueue)
            {
                state.waiting.Enqueue(new PopupOperation(popup, popup.uiData));
                return;
            }
            active.Hide(true);
            state.covered.Push(new PopupOperation(active, active.uiData));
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
        var state = Current;
        state.waiting.Clear();
        state.activePopup = null;
    }

    public static PopupBackground GetPopupBackground()
    {
        var state = Current;
        if (!state.background.Exists())
            state.background = PopupBackground.Create();
        return state.background;
    }

    public static void HidePopupBackground()
    {
        var background = Current.background;
        if (background.Exists() && background.IsShown())
            background.FadeOut();
    }

    public static void DumpOperations()
    {
        var state = Current;
        Log.Info("Operations in stack: " + state.covered.Count);
        foreach (var operation in state.covered)
            Log.Info("Popup: " + operation.popup.Name);
        Log.Info("Operations in queue: " + state.waiting.Count);
        foreach (var operation in state.waiting)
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
        var state = Current;
        if (state.waiting.TryDequeue(out var waiting))
            HandlePopupOperation(waiting);
        else if (state.covered.TryPop(out var covered))
            HandlePopupOperation(covered);
        else
        {
            state.activePopup = null;
            HidePopupBackground();
        }
    }

    internal static void HandlePopupOperation(PopupOperation operation)
    {
        operation.popup.uiData = operation.uiData;
        ShowInternal(operation.popup, animated: true);
    }
}
