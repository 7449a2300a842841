/*
 * Runs the kit against the simulated ad network and its on-screen panel, from loading an ad to the
 * callback the game receives. Start registers the network with short delays and then starts the
 * kit; a test waits until a slot reports an ad, shows it, and acts on the panel by tap, key or
 * passing time. Two kinds of time are involved: StepUntilReal lets real time pass so worker
 * threads can answer, while Host.Seconds moves the engine past an ad's running time. Outcomes are
 * collected in lists or counters, so a callback that runs twice is noticed.
 */
using System.Numerics;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Analytics;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Slots;
using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Input;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Storage;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.AdsKit.Tests;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    /// <summary>
    /// Running time given to the rewarded, fullscreen and splash ads alike. Waiting RUN_SECONDS +
    /// 0.1, or 1.1 seconds, therefore lands just past the end of a countdown.
    /// </summary>
    const float RUN_SECONDS = 1f;

    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Registers the network before the kit starts, because starting sets off the first loads. With
    /// failureOneIn at 1 every load fails; the tests that need an ad keep the default 0.
    /// </summary>
    void Start(int failureOneIn = 0)
    {
        DesktopAdsKit.Register(new SimulatedAdNetworkOptions
        {
            MinLoadDelay = TimeSpan.Zero,
            MaxLoadDelay = TimeSpan.FromMilliseconds(5),
            FailureOneIn = failureOneIn,
            RewardedSeconds = RUN_SECONDS,
            FullscreenSeconds = RUN_SECONDS,
            SplashSeconds = RUN_SECONDS,
        });
        _kit.Start(KitFixture.FullSettings());
    }

    /// <summary>
    /// Null when no panel is in the scene, which the tests read as the ad having closed.
    /// </summary>
    static SimulatedAdPanel? Panel() => World.Find("SimulatedAdPanel")?.Get<SimulatedAdPanel>();

    /// <summary>Taps the middle of a panel's button, as the player would.</summary>
    void Tap(string buttonName)
    {
        // The rectangle is in the button's own space, so its centre goes through the screen matrix
        // to become a tap position. The button must be in the scene, or the lookup fails here.
        var button = World.Find(buttonName)!.Get<Button>()!;
        var centre = Vector2.Transform(button.RectTransform.Rect.Center, button.RectTransform.GetScreenMatrix());
        _kit.Host.Tap(centre);
        _kit.Host.Step(3);
    }

    /// <summary>
    /// Gives an empty list when there is no panel, so a text check fails with a readable message
    /// and not with a null reference.
    /// </summary>
    List<string> Texts() =>
        [.. World.Find("SimulatedAdPanel") is { } panel ? LabelsUnder(panel) : []];

    static IEnumerable<string> LabelsUnder(SceneObject root)
    {
        var labels = new List<Label>();
        root.GetAllInChildren(labels);
        return labels.Select(label => label.Text);
    }

    [Fact]
    public void Loads_answer_from_a_worker_thread_and_reach_the_slots_on_the_main_thread()
    {
        Start();

        // The condition is polled while frames run and real time passes, for at most five seconds,
        // since the answers come from other threads.
        Assert.True(_kit.StepUntilReal(() => QuillMob.IsRewardedVdieoAdAvailable(0) && QuillMob.IsFullscreenVideoAdAvailable()));
        Assert.Contains($"[QuillAds] Rewarded video ad for ad id {KitFixture.REWARDED_ID} loaded", _kit.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_the_reward_once_and_one_left_early_pays_nothing()
    {
        Start();
        _kit.StepUntilReal(() => QuillMob.IsRewardedVdieoAdAvailable(0));
        var outcomes = new List<bool>();

        QuillMob.ShowRewardedVideoAd(0, outcomes.Add);
        Assert.Contains(SimulatedAdPanel.MARK_TEXT, Texts());
        // The tap comes right after the ad opens, well inside its one second, so the outcome is
        // false.
        Tap("CloseButton");
        Assert.True(_kit.StepUntilReal(() => outcomes.Count > 0));
        Assert.Null(Panel());

        // A second show needs a loaded ad in the slot again, so the test waits for the next load.
        _kit.StepUntilReal(() => QuillMob.IsRewardedVdieoAdAvailable(0));
        QuillMob.ShowRewardedVideoAd(0, outcomes.Add);
        _kit.Host.Seconds(RUN_SECONDS + 0.1f);
        Assert.Contains("奖励已获得", Texts());
        Tap("FinishButton");
        _kit.StepUntilReal(() => outcomes.Count > 1);
        // Five extra frames give a surplus callback the chance to arrive; the exact list below
        // would then have a third entry.
        _kit.Host.Step(5);

        Assert.Equal([false, true], outcomes);
    }

    [Fact]
    public void A_fullscreen_video_can_be_skipped_only_after_its_countdown_and_then_completes()
    {
        Start();
        _kit.StepUntilReal(QuillMob.IsFullscreenVideoAdAvailable);
        int completions = 0;

        QuillMob.ShowFullscreenVideoAd(() => completions++);
        // Finish is called directly, around the buttons, to show that the panel itself refuses to
        // end during the countdown.
        Panel()!.Finish();
        _kit.Host.Step(5);
        Assert.NotNull(Panel());
        // includeInactive is needed because the button exists but is hidden, and the check is
        // about its hidden state.
        Assert.False(World.Find("CloseButton", includeInactive: true)!.ActiveInHierarchy);

        _kit.Host.Seconds(RUN_SECONDS + 0.1f);
        Tap("FinishButton");
        _kit.StepUntilReal(() => completions > 0);

        Assert.Equal(1, completions);
        Assert.Null(Panel());
    }

    /// <summary>A level of the key route under the panel that writes down every key that reaches it.</summary>
    sealed class KeysBelow : IKeyLayer
    {
        public List<Key> Seen { get; } = [];

        public int KeyOrder => 0;

        public bool RouteKey(KeyEvent key)
        {
            Seen.Add(key.Key);
            return true;
        }
    }

    [Fact]
    public void Esc_on_the_panel_does_what_its_close_button_does_once_the_ad_may_be_closed_and_no_key_gets_past_it()
    {
        Start();
        var below = new KeysBelow();
        KeyRouter.Add(below);
        _kit.StepUntilReal(QuillMob.IsFullscreenVideoAdAvailable);
        int completions = 0;

        QuillMob.ShowFullscreenVideoAd(() => completions++);
        _kit.Host.Step();
        // Both keys fall inside the countdown: Escape must not close the ad, and neither key may
        // reach the layer below.
        _kit.Host.PressKey(Key.Escape);
        _kit.Host.PressKey(Key.Space);
        _kit.Host.Step(5);
        Assert.NotNull(Panel());

        _kit.Host.Seconds(RUN_SECONDS + 0.1f);
        _kit.Host.PressKey(Key.Escape);
        _kit.StepUntilReal(() => completions > 0);
        Assert.Equal(1, completions);
        Assert.Null(Panel());
        // Covers the Escape that closed the ad as well as the two earlier keys.
        Assert.Empty(below.Seen);

        // A rewarded video may be left early: Esc leaves it as 关闭 does, without the reward.
        _kit.StepUntilReal(() => QuillMob.IsRewardedVdieoAdAvailable(0));
        var outcomes = new List<bool>();
        QuillMob.ShowRewardedVideoAd(0, outcomes.Add);
        _kit.Host.Step();
        // No countdown is waited for here: one frame after opening, Escape already closes the ad
        // and reports false.
        _kit.Host.PressKey(Key.Escape);
        Assert.True(_kit.StepUntilReal(() => outcomes.Count > 0));
        Assert.Equal([false], outcomes);
        Assert.Empty(below.Seen);
    }

    [Fact]
    public void A_splash_on_a_later_launch_ends_on_its_own()
    {
        // Set before the start so that this counts as a later launch; on a first launch the splash
        // would be skipped.
        Preferences.SetInt(QuillAnalytics.PREFS_LAUNCH_COUNT, 3);
        Start();
        int completions = 0;

        QuillMob.ShowSplashAd(() => completions++, true);
        Assert.Contains("开屏广告", Texts());
        // 2.1 seconds pass without a tap or key, well over the splash's one second, so only its
        // own timer can end it.
        _kit.Host.Seconds(2 * RUN_SECONDS + 0.1f);
        _kit.StepUntilReal(() => completions > 0);

        Assert.Equal(1, completions);
        Assert.False(QuillMob.IsSplashAdAvailable());
    }

    [Fact]
    public void A_failed_load_carries_its_error_text_and_is_retried()
    {
        Start(failureOneIn: 1);

        // Every slot's load fails; wait for the rewarded slot's own failure, which its worker thread may deliver
        // after the others'.
        var rewardedFailed = $"[QuillAds] Rewarded video for ad id {KitFixture.REWARDED_ID} failed to load";
        Assert.True(_kit.StepUntilReal(() => _kit.Log.Contains(rewardedFailed)));
        Assert.Contains(QuillAds.LOG_TAG + SimulatedAdNetwork.LOAD_FAILED_ERROR, _kit.Log.Messages(LogLevel.Warning));
        _kit.Host.Seconds(RewardedVideoAd.RETRY_SECONDS + 0.1f);

        // Counts exact log lines for this one ad id. The first load and one retry make 2; further
        // retries may add more, hence the lower bound.
        var loads = _kit.Log.Messages(LogLevel.Info).Count(line => line == $"[QuillAds] Loading rewarded video for ad id {KitFixture.REWARDED_ID}");
        Assert.True(loads >= 2);
    }
}
