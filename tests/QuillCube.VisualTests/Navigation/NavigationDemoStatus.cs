/*
 * Polls the navigation state late in each frame and writes it to a label as one line. A snapshot
 * of the last state shown decides whether the text is rebuilt, so unchanged frames build no
 * string.
 */
using System.Text;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.VisualTests.Navigation;

/// <summary>Shows the page history and the popup state on a label, rebuilt only when they change.</summary>
sealed class NavigationDemoStatus : Behaviour
{
    readonly StringBuilder _text = new();
    /// <summary>
    /// Stays null until `Attach` sets it; until then nothing is drawn or recorded as shown.
    /// </summary>
    Label? _label;
    (int Pages, UIPageBehaviour? Top, UIPopupBehaviour? Popup, bool Open, int Queue, int Stack) _shown = (-1, null, null, false, 0, 0);

    public static NavigationDemoStatus Attach(Label label) => label.Owner.Add<NavigationDemoStatus>(status => status._label = label);

    protected override void OnLateUpdate()
    {
        var state = (Pages: PageNavigation.HistoryCount, Top: PageNavigation.GetPageOnTop(), Popup: PopupNavigation.CurrentOpeningPopup,
            Open: PopupNavigation.HasPopupOpened, Queue: PopupNavigation.QueueCount, Stack: PopupNavigation.StackCount);
        if (state == _shown || _label is null)
            return;
        _shown = state;
        _text.Clear().Append("页面：");
        // Runs from the highest index down to 0, with a separator after each page but the last:
        // three pages print as 2 › 1 › 0.
        for (int i = state.Pages - 1; i >= 0; i--)
        {
            _text.Append(PageNavigation.GetHistoryPage(i).Name);
            if (i > 0)
                _text.Append(" › ");
        }
        _text.Append("  ｜  弹窗：");
        if (state.Open && state.Popup is { } popup)
            _text.Append(popup.Name).Append("（排队 ").Append(state.Queue).Append("，覆盖 ").Append(state.Stack).Append('）');
        else
            _text.Append('无');
        _label.Text = _text.ToString();
    }
}
