using System.Numerics;
using QuillCube.AdsKit.Native;
using QuillCube.AdsKit.Views;
using QuillCube.Engine.Input;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// The full-window panel the simulated ad network shows in place of an ad, plainly marked as simulated. It
/// counts down on real time (so it runs while game time is stopped); the player may close a rewarded video
/// early (no reward) or once it has run (reward), and skip a full-screen video or a splash once the countdown
/// is over. A splash also ends on its own. <c>onClosed</c> hears once whether the ad ran to its end.
/// It covers the window, so it takes every key while it shows: Esc does what its close button does once the ad
/// may be closed, and nothing before.
/// </summary>
public sealed class SimulatedAdPanel : Behaviour, IKeyLayer
{
    public const int SORTING_ORDER = 10000;
    public const string MARK_TEXT = "模拟广告";
    public const string NOTE_TEXT = "桌面版不接入真实的广告网络，\n这块面板代替广告出现。";

    static readonly Color s_backdropTop = Color.FromHex("#0B1026")!.Value;
    static readonly Color s_backdropBottom = Color.FromHex("#1B2452")!.Value;
    static readonly Color s_screenTop = Color.FromHex("#4FC3F7")!.Value;
    static readonly Color s_screenBottom = Color.FromHex("#26356F")!.Value;
    static readonly Color s_closeColor = new(1f, 1f, 1f, 0.18f);

    PopupAd _kind;
    float _seconds;
    float _elapsed;
    int _shownWholeSeconds = -1;
    Action<bool>? _onClosed;
    Label? _countdown;
    Button? _closeButton;
    Button? _finishButton;

    /// <summary>The kind of ad the panel stands in for.</summary>
    public PopupAd Kind => _kind;

    /// <summary>Real seconds left before the ad has run its course.</summary>
    public float Remaining => MathF.Max(0f, _seconds - _elapsed);

    public bool HasRunToEnd => _elapsed >= _seconds;

    public int KeyOrder => SORTING_ORDER;

    public static SimulatedAdPanel Open(PopupAd kind, float seconds, Action<bool> onClosed) => World.Build(() =>
    {
        var root = KitViews.Canvas("SimulatedAdPanel", SORTING_ORDER);
        root.KeepAcrossSceneLoads();
        var panel = root.Add<SimulatedAdPanel>();
        panel._kind = kind;
        panel._seconds = MathF.Max(0f, seconds);
        panel._onClosed = onClosed;
        panel.Build(root);
        return panel;
    });

    /// <summary>The player's "finish" press: claim the reward, skip, or close once allowed.</summary>
    public void Finish()
    {
        if (HasRunToEnd)
            Close(watchedToEnd: true);
    }

    /// <summary>The player leaves before the end (a rewarded video then earns nothing).</summary>
    public void Dismiss() => Close(HasRunToEnd);

    public bool RouteKey(KeyEvent key)
    {
        if (key.IsPress(Key.Escape))
        {
            if (_closeButton!.Owner.ActiveSelf)
                Dismiss();
            else if (_finishButton!.Owner.ActiveSelf)
                Finish();
        }
        return true;
    }

    protected override void OnEnable() => KeyRouter.Add(this);

    protected override void OnDisable() => KeyRouter.Remove(this);

    /// <summary>The countdown runs while the ad shows.</summary>
    public override FrameRate Animation => FrameRate.Full;

    protected override void OnUpdate()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_kind == PopupAd.Splash && _elapsed >= _seconds * 2f)
        {
            Close(watchedToEnd: true);
            return;
        }
        RefreshCountdown();
    }

    void Close(bool watchedToEnd)
    {
        if (_onClosed is null)
            return;
        var onClosed = _onClosed;
        _onClosed = null;
        Owner.Destroy();
        onClosed(watchedToEnd);
    }

    void RefreshCountdown()
    {
        int whole = (int)MathF.Ceiling(Remaining);
        if (whole == _shownWholeSeconds)
            return;
        _shownWholeSeconds = whole;
        bool done = whole == 0;
        _countdown!.Text = CountdownText(_kind, whole);
        _finishButton!.Owner.SetActive(done);
        // Only a rewarded video may be left early; the others must run until they can be skipped.
        _closeButton!.Owner.SetActive(!done && _kind == PopupAd.RewardedVideo);
    }

    static string CountdownText(PopupAd kind, int seconds) => kind switch
    {
        PopupAd.RewardedVideo => seconds > 0 ? $"再看 {seconds} 秒即可获得奖励" : "奖励已获得",
        PopupAd.Interstitial => "",
        _ => seconds > 0 ? $"{seconds} 秒后可跳过" : "",
    };

    static string FinishCaption(PopupAd kind) => kind switch
    {
        PopupAd.RewardedVideo => "领取奖励",
        PopupAd.Interstitial => "关闭",
        _ => "跳过",
    };

    void Build(SceneObject root)
    {
        var backdrop = KitViews.Backdrop(root, "Backdrop", s_backdropTop);
        backdrop.GradientBottom = s_backdropBottom;
        var canvas = backdrop.Owner;

        var mark = KitViews.Panel(canvas, "Mark", Vector2.Zero, new Vector2(200f, 56f), KitViews.AccentColor, 28f);
        var markRect = mark.RectTransform;
        markRect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        markRect.AnchoredPosition = new Vector2(32f, -32f);
        KitViews.Text(mark.Owner, "Caption", MARK_TEXT, Vector2.Zero, mark.RectTransform.SizeDelta, 28f, KitViews.DarkTextColor)
            .RectTransform.FillParent();

        var screen = KitViews.Panel(canvas, "Screen", new Vector2(0f, 180f), new Vector2(624f, 520f), s_screenTop, KitViews.CORNER_RADIUS);
        screen.GradientBottom = s_screenBottom;
        KitViews.Text(screen.Owner, "Title", MARK_TEXT, new Vector2(0f, 60f), new Vector2(560f, 120f), 88f, KitViews.TextColor);
        KitViews.Text(screen.Owner, "KindText", DummyNativeAds.KindText(_kind), new Vector2(0f, -60f), new Vector2(560f, 60f), 36f, KitViews.TextColor);
        KitViews.Text(screen.Owner, "Simulated", "SIMULATED AD", new Vector2(0f, -150f), new Vector2(560f, 40f), 24f, KitViews.SecondaryTextColor);

        KitViews.Text(canvas, "Note", NOTE_TEXT, new Vector2(0f, -170f), new Vector2(624f, 100f), 26f, KitViews.SecondaryTextColor);
        _countdown = KitViews.Text(canvas, "Countdown", "", new Vector2(0f, -270f), new Vector2(624f, 50f), 30f, KitViews.TextColor);
        _finishButton = KitViews.Button(canvas, "FinishButton", FinishCaption(_kind), new Vector2(0f, -380f), new Vector2(400f, 96f),
            KitViews.AccentColor, Finish);

        var close = KitViews.Button(canvas, "CloseButton", "关闭", Vector2.Zero, new Vector2(140f, 64f), s_closeColor, Dismiss);
        var closeRect = close.RectTransform;
        closeRect.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f));
        closeRect.AnchoredPosition = new Vector2(-32f, -28f);
        _closeButton = close;
        RefreshCountdown();
    }
}
