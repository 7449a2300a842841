/*
 * Starts the ad and analytics kit, passes button presses on to its facade and shows the answers as
 * text. Requests and their callbacks both write to a short rolling log, so a late answer appears
 * below whatever came in between. Availability and status have no callbacks here: they are polled
 * each frame, and labels are rewritten only when a value has changed. KitScene supplies the
 * labels, and the page tolerates a missing status or log label.
 */
using System.Collections;
using QuillCube.AdsKit;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Internet;
using QuillCube.AdsKit.Views;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Platform;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;

namespace QuillCube.VisualTests.AdsKit;

/// <summary>The behaviour of the kit's test scene: it starts the kit, makes the facade calls and shows what comes back.</summary>
public sealed class KitScenePage : Behaviour
{
    public const int MAX_LINES = 8;
    public const float NETWORK_DROP_SECONDS = 10f;

    /// <summary>
    /// Shown is the state last written to the label: 1 available, 0 not, -1 nothing yet. The -1
    /// matches neither answer, so the first update fills the label.
    /// </summary>
    readonly List<(Label Label, Func<bool> Available, int Shown)> _watched = [];
    readonly Queue<string> _lines = new();
    readonly WaitRealSeconds _networkDrop = new(NETWORK_DROP_SECONDS);
    bool _ready;
    /// <summary>
    /// Minus one matches no key built from an ordinary launch count, so the first refresh writes
    /// the text.
    /// </summary>
    int _statusKey = -1;
    int _rewardedCount;

    public Label? Status { get; set; }

    public Label? Lines { get; set; }

    /// <summary>Keeps <paramref name="label"/> saying whether its ad is available.</summary>
    public void Watch(Label label, Func<bool> available) => _watched.Add((label, available, -1));

    protected override void OnStart()
    {
        // Logged before Init so that it stays above the ready line even if the callback runs at
        // once.
        Add("正在启动工具包…");
        try
        {
            QuillMob.Init(() =>
            {
                _ready = true;
                Add("工具包已就绪");
            });
        }
        catch (InvalidOperationException exception)
        {
            Add("启动失败：" + exception.Message);
        }
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < _watched.Count; i++)
        {
            var (label, available, shown) = _watched[i];
            int now = available() ? 1 : 0;
            if (now == shown)
                continue;
            label.Text = now == 1 ? "● 可用" : "○ 未就绪";
            label.Color = now == 1 ? KitViews.AccentColor : KitViews.SecondaryTextColor;
            // The list holds value tuples and the loop works on a copy, so the new state must be
            // stored back or the label would be rewritten each frame.
            _watched[i] = (label, available, now);
        }
        RefreshStatus();
    }

    void RefreshStatus()
    {
        int launches = QuillAnalytics.GetAppLaunchCount();
        bool offline = AppInfo.InternetReachability == NetworkReachability.NotReachable;
        // Packs the changing values into one number to compare: four flags in the low bits, the
        // launch count above them. Ready, ads and analytics on, network up and 5 launches give 1 +
        // 2 + 4 + 80 = 87. A fifth flag would need the count shifted further.
        int key = (_ready ? 1 : 0) | (QuillMob.IsAdsServiceEnabled() ? 2 : 0) | (QuillMob.IsAnalyticsEnabled() ? 4 : 0)
            | (offline ? 8 : 0) | (launches << 4);
        // With no label the key is left alone, so the text is written as soon as a label is set.
        if (key == _statusKey || Status is null)
            return;
        _statusKey = key;
        Status.Text = $"就绪：{YesNo(_ready)}　广告服务：{YesNo(QuillMob.IsAdsServiceEnabled())}　统计：{YesNo(QuillMob.IsAnalyticsEnabled())}\n"
            + $"启动次数：{launches}　网络：{(offline ? "已断开" : "正常")}　统计记录：{AnalyticsJournal.FILE_NAME}";
    }

    static string YesNo(bool value) => value ? "是" : "否";

    /// <summary>
    /// Keeps the newest MAX_LINES entries, so a ninth line pushes out the oldest. Without a label
    /// the lines are still kept and appear with the next entry after one is set.
    /// </summary>
    void Add(string line)
    {
        _lines.Enqueue(line);
        while (_lines.Count > MAX_LINES)
            _lines.Dequeue();
        if (Lines is not null)
            Lines.Text = string.Join('\n', _lines);
    }

    public void ShowRewarded0() => ShowRewarded(0);

    public void ShowRewarded3() => ShowRewarded(3);

    void ShowRewarded(int index)
    {
        // The callback captures this local, not the field, so a late result carries the number of
        // its own request. Both ad indexes share the count: #0 and then #3 log (1) and (2).
        int call = ++_rewardedCount;
        Add($"激励视频 #{index} 请求 ({call})");
        QuillMob.ShowRewardedVideoAd(index, rewarded => Add($"激励视频 #{index} 结束 ({call})：{(rewarded ? "获得奖励" : "没有奖励")}"));
    }

    public void ShowInterstitial()
    {
        Add("插屏广告 请求");
        QuillMob.ShowInterstitialAd(() => Add("插屏广告 结束"));
    }

    public void ShowFullscreen()
    {
        Add("全屏视频 请求");
        QuillMob.ShowFullscreenVideoAd(() => Add("全屏视频 结束"));
    }

    public void ShowSplash()
    {
        Add("开屏广告 请求（第一次启动时跳过）");
        QuillMob.ShowSplashAd(() => Add("开屏广告 结束"), false);
    }

    public void CleanupSplash()
    {
        QuillMob.CleanupSplashAd();
        Add("开屏广告 已清理");
    }

    public void ShowTopBanner() => ShowBanner(false);

    public void ShowBottomBanner() => ShowBanner(true);

    void ShowBanner(bool atBottom)
    {
        // Only adds a note; the request below is made either way, and its callbacks log their own
        // outcome.
        if (!QuillMob.IsBannerAdAvailable())
            Add("横幅广告：没有配置横幅广告位");
        QuillMob.ShowBannerAd(atBottom, () => Add("横幅广告 已显示"), () => Add("横幅广告 失败"));
    }

    public void HideBanner()
    {
        QuillMob.HideBannerAd();
        Add("横幅广告 隐藏");
    }

    /// <summary>Pins the network as lost for a while and runs the no-internet guard, so the overlay can be watched.</summary>
    public void DropNetwork()
    {
        var kit = QuillMobBehaviour.Instance.Owner;
        // Reuses a guard already on the kit's object, so repeated presses don't stack up several.
        var guard = kit.Get<QuillInternetCheck>() ?? kit.Add<QuillInternetCheck>();
        guard.SetUIPrefab(NoInternetOverlayTemplate.Template);
        guard.StartCheckingInternet();
        AppInfo.InternetReachability = NetworkReachability.NotReachable;
        Add($"网络已断开 {NETWORK_DROP_SECONDS:0} 秒");
        // Drops the earlier countdown. Without this, a second press after 8 seconds would see the
        // network restored 2 seconds later by the first routine.
        StopAllRoutines();
        StartRoutine(RestoreNetworkLater());
    }

    IEnumerator RestoreNetworkLater()
    {
        yield return _networkDrop;
        // The pin stays; on a desktop without a network the scene then simply pretends to have one.
        AppInfo.InternetReachability = NetworkReachability.ReachableViaLocalNetwork;
        Add("网络已恢复");
    }

    public void LevelStarted() => Report("关卡开始 play_cube", () => QuillMob.OnGameStarted("play_cube"));

    public void LevelFinished() => Report("关卡完成 play_cube", () => QuillMob.OnGameFinished("play_cube"));

    public void LevelFailed() => Report("关卡失败 play_cube", () => QuillMob.OnGameFailed("play_cube", ""));

    public void CustomEvent() => Report("自定义事件 solution_found", () => QuillMob.TrackCustomEvent("solution_found", null));

    /// <summary>
    /// Makes the call first and then logs whether analytics is enabled, so the line names the
    /// journal file only when it is.
    /// </summary>
    void Report(string what, Action call)
    {
        call();
        Add(QuillMob.IsAnalyticsEnabled() ? $"统计：{what} → {AnalyticsJournal.FILE_NAME}" : $"统计未启用：{what}");
    }
}
