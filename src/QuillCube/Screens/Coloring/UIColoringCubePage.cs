using System.Collections;
using QuillCube.AdsKit;
using QuillCube.App;
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;
using QuillCube.Cube3D;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Tweening;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Screens.Clip;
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
    public const string FIX_TITLE = "修正建议";
    public const string FIX_NOTE = "请对照手中的魔方检查这些块";
    public const string APPLY_FIX_TEXT = "应用修正";
    public const string CANCEL_TEXT = "取消";
    public const string FIX_OFFERED_DETAIL = "点「修正建议」看看改哪里";
    public const string FIX_APPLIED_MESSAGE = "已按建议修正";
    public const string SHORTEST_TITLE = "最短解";
    public const string PROVEN_MARK = "已证明最短";
    public const string BEST_SO_FAR_MARK = "目前最短";
    public const string WATCH_TEXT = "观看解法";
    public const string CLOSE_TEXT = "关闭";
    /// <summary>How long a shortest-solution search may take.</summary>
    public static readonly TimeSpan ShortestLimit = TimeSpan.FromSeconds(60);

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
    /// <summary>The card of 修正建议 and of the shortest-solution search.</summary>
    public UIActionCard? actionCard;

    bool _coloringFinished;
    bool _coloring;
    bool _solving;
    PaintingFix? _offeredFix;
    ShortestSearch? _shortest;
    bool _shortestAnswered;

    /// <summary>The facelets of the last solve.</summary>
    public string LastFacelets { get; private set; } = "";

    /// <summary>How the solution handed on last is marked ("已证明最短", "目前最短", or nothing for the fast solve).</summary>
    public string LastSolutionMark { get; private set; } = "";

    public bool IsSolving => _solving;

    /// <summary>The shortest-solution search under way or finished and not yet closed.</summary>
    public ShortestSearch? Shortest => _shortest;

    /// <summary>The stickers outlined on the cube now.</summary>
    public IReadOnlyList<CubeFacet> OutlinedFacets => Highlight?.Facets ?? [];

    public override Engine.Timing.FrameRate Animation => _shortest is { IsDone: false } ? Engine.Timing.FrameRate.Full : Engine.Timing.FrameRate.Idle;

    StickerHighlight? Highlight => AppManager.instance?.GetCubeColoring() is { } coloring
        ? coloring.Get<StickerHighlight>() ?? coloring.Owner.Add<StickerHighlight>()
        : null;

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
        CloseShortest();
        App.AppServices.Current.ShortestTables.Release();
        HideFault();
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

    /// <summary>
    /// Shows what is wrong with the painting the solver turned down (bound to <see cref="onSolutionError"/>): the
    /// places no piece fits are outlined and named, and a fault no single piece is to blame for offers 修正建议.
    /// </summary>
    public void Event_ShowPaintingFault()
    {
        if (Painting is not { } painting)
            return;
        var verdict = painting.Check();
        var text = PaintingFaults.Describe(verdict.Code);
        HideFault();
        if (verdict.WrongPieces.Count > 0)
        {
            faultNotice?.Show(text, "位置：" + string.Join("、", verdict.WrongPieces.Select(CubeGrip.Wca.PlaceWords)), offersFix: false);
            Highlight?.Show(verdict.WrongPieces.SelectMany(piece => piece.Facets).ToArray(), Theme.Danger, Color.White);
        }
        else if (verdict.Fix is { } fix)
        {
            _offeredFix = fix;
            faultNotice?.Show(text, FIX_OFFERED_DETAIL, offersFix: true);
        }
        else
        {
            faultNotice?.Show(text);
        }
    }

    /// <summary>修正建议: outlines the stickers the fix changes and asks whether to apply it.</summary>
    public void Button_ShowFix()
    {
        if (_offeredFix is not { } fix)
            return;
        Highlight?.Show(fix.ChangedFacets, Theme.Accent, Color.White);
        actionCard?.Show(FIX_TITLE, CubeGrip.Wca.FixWords(fix), FIX_NOTE, (APPLY_FIX_TEXT, Button_ApplyFix), (CANCEL_TEXT, Button_CancelFix));
    }

    /// <summary>应用修正: paints the painting the fix leads to; the fault is gone.</summary>
    public void Button_ApplyFix()
    {
        if (_offeredFix is not { } fix)
            return;
        if (Paint(fix.Facelets))
            message?.Show(FIX_APPLIED_MESSAGE);
    }

    /// <summary>取消: the painting stays as it is, and so does the fault line.</summary>
    public void Button_CancelFix()
    {
        actionCard?.Hide();
        Highlight?.Clear();
    }

    /// <summary>
    /// 最短解: searches the fewest moves for the painting on a worker, with the length reached so far, for at most
    /// <see cref="ShortestLimit"/>; the fast solve stays the default.
    /// </summary>
    public void Button_StartShortest()
    {
        if (_solving || !_coloring || _shortest is not null)
            return;
        if (Painting is not { } painting)
            return;
        LastFacelets = painting.ToFacelets();
        if (LastFacelets == FacetCube.SOLVED_CUBE_STRING)
        {
            message?.Show(ALREADY_SOLVED_MESSAGE);
            return;
        }
        if (!painting.Check().IsValid)
        {
            Event_ShowPaintingFault();
            return;
        }
        HideFault();
        _coloringFinished = true;
        _shortest = ShortestSearch.Start(App.AppServices.Current.ShortestTables, LastFacelets, Engine.Platform.DataFolder.Path, ShortestLimit);
        _shortestAnswered = false;
        actionCard?.Show(SHORTEST_TITLE, "正在准备最短解的表（只需一次）…", "", (CANCEL_TEXT, CloseShortest), null);
        ShowShortestProgress();
        QuillMob.TrackCustomEvent("shortest_start", null);
    }

    /// <summary>取消 or 关闭: stops the search (if it still runs) and closes its card.</summary>
    public void CloseShortest()
    {
        if (_shortest is null)
            return;
        _shortest.Dispose();
        _shortest = null;
        actionCard?.Hide();
    }

    void ShowShortestProgress()
    {
        if (_shortest is not { } search || actionCard is null)
            return;
        if (!search.Searching)
        {
            actionCard.Update("正在准备最短解的表（只需一次）…", "");
            actionCard.SetProgress(search.TableShare);
            return;
        }
        actionCard.Update($"正在搜索：已搜到 {search.SearchedLength} 步 · 目前最短 {search.BestLength} 步", "");
        actionCard.SetProgress(null);
    }

    void ShowShortestResult(ShortestSearch search)
    {
        if (search.Result is not { Error: null } result)
        {
            CloseShortest();
            message?.Show(PaintingFaults.UNSOLVABLE);
            return;
        }
        var mark = result.Proven ? PROVEN_MARK : BEST_SO_FAR_MARK;
        Log.Info($"Shortest solution for {LastFacelets}: {result.Moves} ({result.Length} moves, {(result.Proven ? "proven" : "not proven")}, {result.Elapsed.TotalSeconds:F1} s)");
        var clip = SolutionClips.InGrip(result.Moves.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var line = $"找到 {result.Length} 步的解 · {mark}";
        var note = result.Proven ? "没有更短的解了" : $"{ShortestLimit.TotalSeconds:F0} 秒内没能证明：{result.SearchedLength} 步以内都没有解";
        actionCard?.Show(SHORTEST_TITLE, line, note, (WATCH_TEXT, () =>
        {
            CloseShortest();
            OfferSolution(clip, mark);
        }
        ), (CLOSE_TEXT, CloseShortest));
    }

    /// <summary>Paints the cube as the scramble leaves a solved cube; a bad text is answered and changes nothing.</summary>
    public void PaintScramble(string text)
    {
        if (!FaceletTexts.TryReadScramble(text, out var facelets, out var badMove))
        {
            ShowFault(badMove.Length == 0 ? EMPTY_SCRAMBLE_MESSAGE : $"无法识别的转动“{badMove}”：请用 U R F D L B、Rw、M E S、x y z，可加 ' 或 2");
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

    protected override void OnUpdate()
    {
        if (_shortest is not { } search || _shortestAnswered)
            return;
        _shortestAnswered = search.IsDone;
        if (search.IsDone)
            ShowShortestResult(search);
        else
            ShowShortestProgress();
    }

    public bool HandleKey(KeyEvent key)
    {
        if (!key.Down || !_coloring || _solving || actionCard is { IsShown: true })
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
        if (Painting is not { } painting)
            return false;
        painting.PaintAll(facelets);
        HideFault();
        return true;
    }

    PaintedCube? Painting => AppManager.instance?.GetCubeColoring()?.Painting;

    void ShowFault(string text)
    {
        HideFault();
        faultNotice?.Show(text);
    }

    // Painting again, or a fix applied, ends the fault: its line, its outlines and an open 修正建议 go.
    void HideFault()
    {
        faultNotice?.Hide();
        _offeredFix = null;
        if (actionCard is { IsShown: true } && _shortest is null)
            actionCard.Hide();
        if (AppManager.instance?.GetCubeColoring()?.Get<StickerHighlight>() is { } highlight)
            highlight.Clear();
    }

    // One frame first, so the busy indicator is on screen before the long table build of the first solve.
    IEnumerator SolveRoutine()
    {
        yield return null;
        if (!CubeSolver.IsInited())
            yield return CubeSolver.Init();
        LastFacelets = Painting?.ToFacelets() ?? "";
        _solving = false;
        var answer = CubeSolver.Solve(LastFacelets);
        Log.Info($"Solution for {LastFacelets}: {answer}");
        // An empty painting gets no answer from the solver; the indicator goes all the same.
        if (answer is not null)
            OnSolveCubeComplete(answer);
        loadingObject?.SetActive(false);
    }

    void OnSolveCubeComplete(SolverAnswer answer)
    {
        switch (answer.Status)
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
                OfferSolution(SolutionClips.InGrip(answer.Moves), "");
                QuillMob.TrackCustomEvent("solution_found", null);
                break;
        }
    }

    // A solution is shown once the rewarded video was watched to its end.
    void OfferSolution(CubeClip clip, string mark)
    {
        LastSolutionMark = mark;
        if (QuillMob.IsRewardedVdieoAdAvailable(REWARDED_SLOT))
        {
            QuillMob.ShowRewardedVideoAd(REWARDED_SLOT, success => OnRewardedVideoComplete(clip, success));
        }
        else
        {
            message?.Show(ADS_NOT_READY_MESSAGE);
            QuillMob.TrackCustomEvent("solve_ads_not_ready", null);
        }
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
