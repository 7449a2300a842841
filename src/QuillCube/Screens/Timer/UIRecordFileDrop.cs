using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.Timer;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Timer;

/// <summary>
/// On a timer or statistics tab: a file dropped on the window while the tab is shown (no popup up, and on the
/// timer tab no solve or inspection running) is read for an import, and so is the file the app was started with.
/// </summary>
public sealed class UIRecordFileDrop : Behaviour
{
    public UIRecordImportPopup? importPopup;
    /// <summary>The timer tab's page, when this is the timer tab: a drop waits for its stopped state.</summary>
    public UITimerTabPage? timerPage;

    /// <summary>Lets <paramref name="tab"/> take dropped files into the import popup of <paramref name="popupLayer"/>.</summary>
    public static UIRecordFileDrop Attach(RectTransform tab, RectTransform popupLayer, UITimerTabPage? timerPage = null)
    {
        var popup = RecordImportPopupView.For(popupLayer);
        return tab.Owner.Add<UIRecordFileDrop>(drop =>
        {
            drop.importPopup = popup;
            drop.timerPage = timerPage;
        });
    }

    protected override void OnUpdate()
    {
        if (importPopup is null)
            return;
        if (PendingImport.Take() is { } pending)
        {
            importPopup.Begin(pending);
            return;
        }
        var dropped = FileDrop.Paths;
        if (dropped.Count == 0)
            return;
        bool timing = timerPage is not null && timerPage.Session.Phase != TimerPhase.Stopped;
        if (UIPopupBehaviour.HasOpeningPopup() || importPopup.IsBusy || timing)
        {
            Log.Info("A file dropped while a popup is open or a solve runs is not imported: " + dropped[0]);
            return;
        }
        importPopup.Begin(dropped[0]);
    }
}
