using System.Collections;
using QuillCube.AdsKit;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Cube3D;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.UI;

namespace QuillCube.Screens.Coloring;

/// <summary>
/// The solve-my-cube screen: the player paints the colouring cube as a real cube looks (or types its scramble,
/// or pastes its facelets), and once every colour is used asks for a solution. A solution is handed on only
/// after the rewarded video was watched to its end; a painting no cube can have gets a line saying what is wrong.
/// </summary>
public sealed class UIColoringCubePage : Behaviour, IKeyHandler
{
    public const string LEVEL = "coloring_cube";
    public const int REWARDED_SLOT = 0;
    public const string ALREADY_SOLVED_MESSAGE = "魔方已经还原了";
    public const string ADS_NOT_READY_MESSAGE = "广告还没有准备好";
    public const string ADS_ERROR_MESSAGE = "广告播放出错了";
    public const string SCRAMBLE_PAINTED_MESSAGE = "已按打乱涂好颜色";
    public const string FACELETS_PASTED_MESSAGE = "已粘贴魔方状态";
    public const string EMPTY_SCRAMBLE_MESSAGE = "请先输入打乱，例如 R U R' U'";
    public const string NOT_FACELETS_MESSAGE = "剪贴板里不是魔方状态：需要 54 个 URFDLB 字母";

    public SceneObject? backgroundObject;
    public SceneObject? starsObject;
    public UIColorBar? colorBar;
    /// <summary>The button that starts solving; shown only while every colour is used.</summary>
    public SceneObject? okObject;
    public SceneObject? loadingObject;
    public UIMessage? message;
    /// <summary>Carries the solution clip to the clip page.</summary>
    public readonly UiEvent<CubeClip> onSolutionFound = new();
    public readonly UiEvent onSolutionError = new();

    /// <summary>Where a scramble is typed to paint the cube with.</summary>
    public InputField? scrambleInput;
    /// <summary>Says what is wrong with the painting or with a typed text, until the player paints again.</summary>
    public UIFaultNotice? faultNotice;
    public UICubeFillColorView? fillView;

    bool _coloringFinished;
    bool _coloring;
    bool _solving;

    /// <summary>The facelets of the last solve.</summary>
    public string LastFacelets { get; private set; } = "";

    public bool IsSolving => _solving;

    protected override void OnCreate()
    {
        fillView?.onPainted.AddListener(HideFault);
        scrambleInput?.OnSubmit.AddListener(PaintScramble);
    }

    protected override void OnDestroy()
    {
        fillView?.onPainted.RemoveListener(HideFault);
        scrambleInput?.OnSubmit.RemoveListener(PaintScramble);
    }

    public void Event_StartColoringCube()
    {
        backgroundObject?.SetActive(true);
        starsObject?.SetActive(true);
        AppManager.instance?.StartCubeColoring();
        colorBar?.LoadColors();
        okObject?.SetActive(false);
        loadingObject?.SetActive(false);
        HideFault();
        _coloringFinished = false;
        _coloring = true;
        QuillMob.OnGameStarted(LEVEL);
        QuillMob.TrackCustomEvent("start_coloring_cube", null);
    }

    public void Event_StopColoringCube()
    {
        _coloring = false;
        _solving = false;
        StopAllRoutines();
        loadingObject?.SetActive(false);
        backgroundObject?.SetActive(false);
        starsObject?.SetActive(false);
        AppManager.instance?.EndCubeColoring();
        if (_coloringFinished)
            QuillMob.OnGameFinished(LEVEL);
        else
            QuillMob.OnGameFailed(LEVEL, "");
        QuillMob.TrackCustomEvent("end_coloring_cube", null);
    }

    public void Event_ColorsAreReady()
    {
        if (okObject is null)
            return;
        Tweens.KillAll(okObject.Transform);
        okObject.Transform.LocalScale = System.Numerics.Vector3.Zero;
        okObject.Transform.ScaleTo(1f, Theme.DEFAULT_DURATION).SetEase(Ease.OutBack);
        okObject.SetActive(true);
    }

    public void Event_ColorsNotReady() => okObject?.SetActive(false);

    public void Button_TurnOverCube() => AppManager.instance?.TurnOverCube(0.4f);

    public void Button_StartSolving()
    {
        if (_solving || !_coloring)
            return;
        _solving = true;
        loadingObject?.SetActive(true);
        _coloringFinished = true;
        StartRoutine(SolveRoutine());
    }

    /// <summary>Shows what is wrong with the painting the solver turned down (bound to <see cref="onSolutionError"/>).</summary>
    public void Event_ShowPaintingFault() => ShowFault(PaintingFaults.DescribeFacelets(LastFacelets));

    /// <summary>Paints the cube as the scramble leaves a solved cube; a bad text is answered and changes nothing.</summary>
    public void PaintScramble(string text)
    {
        if (!FaceletTexts.TryReadScramble(text, out var facelets, out var badMove))
        {
            ShowFault(badMove.Length == 0 ? EMPTY_SCRAMBLE_MESSAGE : $"无法识别的转动“{badMove}”：请用 U R F D L B，可加 ' 或 2");
            return;
        }
        if (Paint(facelets))
            message?.Show(SCRAMBLE_PAINTED_MESSAGE);
    }

    public void Button_PaintScramble() => PaintScramble(scrambleInput?.Text ?? "");

    /// <summary>Paints the cube from a pasted facelet string (U R F D L B in the solver's order).</summary>
    public void PasteFacelets(string text)
    {
        if (!FaceletTexts.TryReadFacelets(text, out var facelets))
        {
            ShowFault(NOT_FACELETS_MESSAGE);
            return;
        }
        if (!CubeUtils.IsCubeStringOrientationCountCorrect(facelets))
        {
            ShowFault(PaintingFaults.WRONG_COLOR_COUNT);
            return;
        }
        if (Paint(facelets))
            message?.Show(FACELETS_PASTED_MESSAGE);
    }

    public bool HandleKey(KeyEvent key)
    {
        if (!key.Down || !_coloring || _solving)
            return false;
        if (key.Key is >= Key.Digit1 and < Key.Digit1 + UIColorBar.COLOR_COUNT)
        {
            colorBar?.SelectColor(key.Key - Key.Digit1);
            return true;
        }
        if (!key.IsPress(Key.V) || !key.Control)
            return false;
        PasteFacelets(Clipboard.Text);
        return true;
    }

    bool Paint(string facelets)
    {
        if (AppManager.instance?.GetCubeColoring() is not { } coloring || colorBar is null)
            return false;
        coloring.PaintFacelets(facelets);
        colorBar.CountFrom(coloring);
        HideFault();
        return true;
    }

    void ShowFault(string text) => faultNotice?.Show(text);

    void HideFault() => faultNotice?.Hide();

    // One frame first, so the busy indicator is on screen before the long table build of the first solve.
    IEnumerator SolveRoutine()
    {
        yield return null;
        if (!CubeSolver.IsInited())
            yield return CubeSolver.Init();
        LastFacelets = AppManager.instance?.GetCubeColoring()?.GetFacelets() ?? "";
        _solving = false;
        CubeSolver.SolveCube(LastFacelets, OnSolveCubeComplete);
        Log.Info($"Solution for {LastFacelets}: {CubeSolver.LastSolutionText}");
        // An empty painting gets no answer from the solver; the indicator goes all the same.
        loadingObject?.SetActive(false);
    }

    void OnSolveCubeComplete(CubeClip? clip, CubeSolutionStatus status)
    {
        switch (status)
        {
            case CubeSolutionStatus.SolutionError:
                onSolutionError.Invoke();
                QuillMob.TrackCustomEvent("solution_error", null);
                break;
            case CubeSolutionStatus.AlreadySolved:
                message?.Show(ALREADY_SOLVED_MESSAGE);
                QuillMob.TrackCustomEvent("already_solved", null);
                break;
            default:
                if (QuillMob.IsRewardedVdieoAdAvailable(REWARDED_SLOT))
                {
                    QuillMob.ShowRewardedVideoAd(REWARDED_SLOT, success => OnRewardedVideoComplete(clip, success));
                }
                else
                {
                    message?.Show(ADS_NOT_READY_MESSAGE);
                    QuillMob.TrackCustomEvent("solve_ads_not_ready", null);
                }
                QuillMob.TrackCustomEvent("solution_found", null);
                break;
        }
        loadingObject?.SetActive(false);
    }

    void OnRewardedVideoComplete(CubeClip? clip, bool success)
    {
        if (success)
        {
            AdsHelper.instance.ProcessOnRewardedVideoAdComplete();
            QuillMob.TrackCustomEvent("solve_ads_finish", null);
            // A video that ends after the player left the page has nothing left to show the solution on.
            if (_coloring && clip is not null)
                onSolutionFound.Invoke(clip);
        }
        else
        {
            message?.Show(ADS_ERROR_MESSAGE);
            QuillMob.TrackCustomEvent("solve_ads_error", null);
        }
    }
}
