using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Data;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI;
using QuillCube.UI;
using QuillCube.UI.Navigation;

namespace QuillCube.Screens.Clip;

/// <summary>
/// The page that plays a solution on the painted cube, held as the painting was (the line above the cube says
/// how), and shows it as text to copy. The first time in a run it draws the eye to how the cube is held. Keys:
/// Space plays or pauses, the arrows step back and forth, Home and End go to the first and the last step, Ctrl+C
/// copies the solution. Leaving it turns the cube back to its painting and returns it to the colouring.
/// </summary>
public sealed class UICubeClipPage : Behaviour, IKeyHandler
{
    public UICubeClipPlayer? player;
    public UISolutionText? solutionText;
    /// <summary>半转一步: a half turn as one step; stored with the player's data when switched.</summary>
    public ToggleSwitch? halfTurnSwitch;
    /// <summary>Raised the first time the page shows in a run of the app; shows how the cube is held.</summary>
    public readonly UiEvent showCubeOrientation = new();

    UIPageBehaviour? _page;

    UIPageBehaviour? Page => _page ??= Get<UIPageBehaviour>();

    /// <summary>The tip has been shown in this run of the host.</summary>
    public static bool CubeOrientationShownOnce => App.AppServices.Current.ClipOrientationShown;

    protected override void OnCreate()
    {
        Page?.onPageDidShow.AddListener(Event_ShowTipsIfNeeded);
        Page?.onPageWillHide.AddListener(Event_LeaveClip);
        halfTurnSwitch?.OnChanged.AddListener(Event_HalfTurnSwitched);
    }

    protected override void OnStart()
    {
        var oneStep = PlayerData.Instance.clipHalfTurnAsOneStep;
        halfTurnSwitch?.SetOn(oneStep, animated: false);
        player?.SetHalfTurnAsOneStep(oneStep);
    }

    protected override void OnDestroy()
    {
        Page?.onPageDidShow.RemoveListener(Event_ShowTipsIfNeeded);
        Page?.onPageWillHide.RemoveListener(Event_LeaveClip);
        halfTurnSwitch?.OnChanged.RemoveListener(Event_HalfTurnSwitched);
    }

    void Event_HalfTurnSwitched(bool oneStep)
    {
        var data = PlayerData.Instance;
        data.clipHalfTurnAsOneStep = oneStep;
        data.SaveNow();
        player?.SetHalfTurnAsOneStep(oneStep);
    }

    /// <summary>Loads a solution onto the cube (which enters the clip control) and brings the page up.</summary>
    public void ShowWithClip(CubeClip clip) => ShowWithClip(clip, "");

    /// <summary>As <see cref="ShowWithClip(CubeClip)"/>, the text marked (for a shortest solution "已证明最短" or "目前最短").</summary>
    public void ShowWithClip(CubeClip clip, string mark)
    {
        player?.LoadClip(clip, AppManager.instance?.PrepareCubeClipControl());
        solutionText?.Show(clip.Maneuver, mark);
        Page?.SwitchToThisPage(true);
    }

    public void Event_ShowTipsIfNeeded()
    {
        var app = App.AppServices.Current;
        if (app.ClipOrientationShown)
            return;
        app.ClipOrientationShown = true;
        showCubeOrientation.Invoke();
    }

    /// <summary>The cube goes back to where the painting left it, ready to be painted and solved again.</summary>
    public void Event_LeaveClip()
    {
        player?.ReturnToStart();
        AppManager.instance?.EndCubeClipControl();
    }

    public bool HandleKey(KeyEvent key)
    {
        if (player is null || !key.Down)
            return false;
        switch (key.Key)
        {
            case Key.Space: player.TogglePlay(); return true;
            case Key.Left: player.JumpToStep(player.CurrentStep - 1); return true;
            case Key.Right: player.JumpToStep(player.CurrentStep + 1); return true;
            case Key.Home: player.JumpToStep(0); return true;
            case Key.End: player.JumpToStep(player.TotalSteps); return true;
            case Key.C when key.Control: solutionText?.Copy(); return true;
            default: return false;
        }
    }
}
