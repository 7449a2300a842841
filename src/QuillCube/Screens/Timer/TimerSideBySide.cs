using System.Numerics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI.Layout;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// The timer page in a landscape window: the timer tab on the left and the statistics tab on the right, both in
/// view, with no tab bar. The statistics follow every recorded solve; while a solve runs they stay in view but
/// take no touch, so a touch anywhere stops the timer. Back in portrait the tab bar returns on the tab the
/// player used last.
/// </summary>
public sealed class TimerSideBySide : Behaviour
{
    public UITabBar? tabBar;
    public UITimerTabPage? timerPage;
    public UIStaticsTabPage? staticsPage;
    /// <summary>The timer's touch area: in landscape it lies under the whole page.</summary>
    public RectTransform? touchArea;
    /// <summary>The statistics tab's own back button, left out beside the timer's.</summary>
    public SceneObject? staticsBack;

    const int TIMER_TAB = 0;
    const int STATICS_TAB = 1;

    int _lastUsedTab;
    bool _landscape;

    /// <summary>Wires the page's two arrangements into <paramref name="layout"/>.</summary>
    public void Attach(OrientationLayout layout)
    {
        if (timerPage is null || staticsPage is null || touchArea is null)
            return;
        var timerView = timerPage.Get<RectTransform>()!;
        var staticsView = staticsPage.Get<RectTransform>()!;
        staticsPage.Owner.Add<DisplayGroup>();
        layout.Place(timerView, view => Half(view, 0f));
        layout.Place(staticsView, view => Half(view, 0.5f));
        // Two halves of one width: twice the timer's half is the page.
        layout.Place(touchArea, area => area.SetAnchors(Vector2.Zero, new Vector2(2f, 1f), new Vector2(0.5f, 0.5f)));
        layout.Arrange(Arrange);
        timerPage.onSolveRecorded.AddListener(() =>
        {
            if (_landscape)
                staticsPage.Reload();
        });
    }

    static void Half(RectTransform view, float left)
    {
        view.SetAnchors(new Vector2(left, 0f), new Vector2(left + 0.5f, 1f), new Vector2(0.5f, 0.5f));
        view.OffsetMin = Vector2.Zero;
        view.OffsetMax = Vector2.Zero;
    }

    void Arrange(bool landscape)
    {
        if (tabBar is null || timerPage is null || staticsPage is null)
            return;
        // The first portrait choice finds the page as it was built.
        if (landscape == _landscape)
            return;
        _landscape = landscape;
        if (landscape)
        {
            _lastUsedTab = HighlightedTab();
            timerPage.hideObjects.Remove(tabBar.Owner);
            tabBar.Owner.SetActive(false);
            timerPage.Owner.SetActive(true);
            staticsPage.Owner.SetActive(true);
        }
        else
        {
            if (!timerPage.hideObjects.Contains(tabBar.Owner))
                timerPage.hideObjects.Add(tabBar.Owner);
            tabBar.Owner.SetActive(timerPage.Session.Phase == TimerPhase.Stopped);
            SetInteractive(true);
            tabBar.tabButtons[_lastUsedTab].SetHighlighted(true);
        }
        staticsBack?.SetActive(!landscape);
    }

    protected override void OnUpdate()
    {
        if (!_landscape || timerPage is null || staticsPage is null)
            return;
        bool stopped = timerPage.Session.Phase == TimerPhase.Stopped;
        SetInteractive(stopped);
        // A hold or a solve (by the space bar or a touch) is a use of the timer.
        if (!stopped)
            _lastUsedTab = TIMER_TAB;
        else if (UIPopupBehaviour.HasOpeningPopup())
            return;
        else if (Pointer.Pressed)
            _lastUsedTab = UiGeometry.ContainsScreenPoint(staticsPage.Get<RectTransform>()!, Pointer.Position) ? STATICS_TAB : TIMER_TAB;
    }

    void SetInteractive(bool interactive)
    {
        if (staticsPage?.Get<DisplayGroup>() is not { } group)
            return;
        group.Interactable = interactive;
        group.BlocksInput = interactive;
    }

    int HighlightedTab()
    {
        if (tabBar is null)
            return TIMER_TAB;
        for (int i = 0; i < tabBar.tabButtons.Length; i++)
        {
            if (tabBar.tabButtons[i].IsHighlighted)
                return i;
        }
        return TIMER_TAB;
    }
}
