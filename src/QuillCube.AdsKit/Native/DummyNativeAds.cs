/*
 * Simulates ad traffic by raising the kit's own events from delayed routines and from buttons on a
 * canvas it builds itself. Load calls hand LoadAfterDelay to QuillMobBehaviour, which ends in a
 * loaded or failed event. Popup shows go through OpenPopup, which records the kind in
 * _showingPopupAd and picks the buttons; the button handlers then close the popup and raise the
 * outcome. Banners skip the popup and have their own panel. Init comes first, because
 * interstitial, full-screen and banner events take their ids from the slots it stores.
 */
using System.Collections;
using System.Numerics;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Slots;
using QuillCube.AdsKit.Views;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;

namespace QuillCube.AdsKit.Native;

/// <summary>
/// A development stand-in for an ad network, drawn on screen with Chinese texts: every load answers after one
/// second of game time (1 in 20 fails on purpose) and every show opens a popup whose buttons report the outcome.
/// Only the command-line switch <see cref="COMMAND_LINE_SWITCH"/> makes the kit use it.
/// </summary>
public sealed class DummyNativeAds : Behaviour, INativeAds
{
    public const string OBJECT_NAME = "DummyNativeAds";
    public const string COMMAND_LINE_SWITCH = "--dummy-ads";
    public const float LOAD_DELAY = 1.0f;
    public const int SORTING_ORDER = 10000;
    public const string FAKE_ERROR = "Fake error";
    public const string MESSAGE_PREFIX = "模拟弹出广告，广告类型: \n\n";

    static readonly Color s_successColor = new(0f, 0.84313726f, 0.44313726f, 0.8f);
    static readonly Color s_failureColor = new(1f, 0.23529412f, 0.23529412f, 0.8f);
    static readonly Color s_windowColor = new(0.2f, 0.2f, 0.2f);
    static readonly Color s_backdropColor = new(0f, 0f, 0f, 0.75f);

    /// <summary>Whether the stand-in was asked for, and the stand-in once made, in one host.</summary>
    internal sealed class State
    {
        public bool Requested;
        public DummyNativeAds? Instance;
    }

    readonly WaitSeconds _loadDelay = new(LOAD_DELAY);
    /// <summary>
    /// Blank until Init, so calls made earlier find an object instead of null. Init stores the
    /// caller's reference, so later changes to that object show up here.
    /// </summary>
    AdSlots _adSlots = new();
    string _providerName = "";
    /// <summary>
    /// PopupAd.None whenever no popup is open: OpenPopup sets it and ClosePopup resets it.
    /// </summary>
    PopupAd _showingPopupAd;
    /// <summary>
    /// Remembers which rewarded slot the open popup belongs to; closing leaves it in place, and the
    /// next rewarded show overwrites it.
    /// </summary>
    string _showingRewardAdId = "";
    /// <summary>
    /// This and the control fields below are filled together by EnsureOverlay, so methods that
    /// dereference them call it first.
    /// </summary>
    SceneObject? _overlay;
    SceneObject? _popupAdPanel;
    Label? _popupMessage;
    Button? _okButton;
    Button? _successButton;
    Button? _failureButton;
    SceneObject? _bannerPanel;

    /// <summary>Decides the 1-in-20 load failures; replaceable so a test can make them certain.</summary>
    internal Random Random { get; set; } = Random.Shared;

    /// <summary>Whether the app was started with the development switch (or a test asked for the stand-in).</summary>
    public static bool IsRequested() => KitContext.Current.Dummy.Requested;

    /// <summary>The app's start-up passes on the command-line switch; tests ask for the stand-in directly.</summary>
    public static void Request(bool requested) => KitContext.Current.Dummy.Requested = requested;

    public static DummyNativeAds GetInstance()
    {
        var dummy = KitContext.Current.Dummy;
        if (!dummy.Instance.Exists())
        {
            var owner = new SceneObject(OBJECT_NAME);
            // The overlay is parented under this object, so both outlive a scene change together.
            owner.KeepAcrossSceneLoads();
            dummy.Instance = owner.Add<DummyNativeAds>();
        }
        return dummy.Instance;
    }

    /// <summary>The kind of simulated ad on screen now.</summary>
    public PopupAd ShowingPopupAd => _showingPopupAd;

    public void Init(AdSlots adSlots)
    {
        _adSlots = adSlots;
        // With the TouTiao provider this gives "Dummy-TouTiao".
        _providerName = "Dummy-" + adSlots.Provider;
    }

    public string GetProviderName() => _providerName;

    public bool ShouldEnableAutoLoad() => true;

    /// <summary>
    /// The requested id is captured and returned in either event, because slots ignore events whose
    /// id is not their own. Run queues the routine if the kit's object is not live yet.
    /// </summary>
    public void LoadRewardedVideoAd(string adId) =>
        QuillMobBehaviour.Instance.Run(LoadAfterDelay("激励视频", () => AdsEvents.RaiseRewardedVideoLoadedEvent(adId),
            () => AdsEvents.RaiseRewardedVideoFailedToLoadEvent(adId, FAKE_ERROR)));

    /// <summary>
    /// The event carries the configured interstitial id, read when the delay ends and not when the
    /// load is asked for.
    /// </summary>
    public void LoadInterstitialAd(string adId) =>
        QuillMobBehaviour.Instance.Run(LoadAfterDelay("插屏", () => AdsEvents.RaiseInterstitialLoadedEvent(_adSlots.InterstitialAdId),
            () => AdsEvents.RaiseInterstitialFailedEvent(_adSlots.InterstitialAdId, FAKE_ERROR)));

    public void LoadFullscreenVideoAd(string adId) =>
        QuillMobBehaviour.Instance.Run(LoadAfterDelay("全屏视频", () => AdsEvents.RaiseFullscreenVideoLoadedEvent(_adSlots.FullscreenVideoAdId),
            () => AdsEvents.RaiseFullscreenVideoFailedToLoadEvent(_adSlots.FullscreenVideoAdId, FAKE_ERROR)));

    public void ShowRewardedVideoAd(string adId)
    {
        _showingRewardAdId = adId;
        OpenPopup(PopupAd.RewardedVideo);
    }

    public void ShowInterstitialAd()
    {
        OpenPopup(PopupAd.Interstitial);
        // Raised after the popup is open, so a listener already sees Interstitial in
        // ShowingPopupAd. The other popup kinds raise nothing on opening.
        AdsEvents.RaiseInterstitialShownEvent(_adSlots.InterstitialAdId);
    }

    public void ShowFullscreenVideoAd() => OpenPopup(PopupAd.FullscreenVideo);

    public void ShowSplashAd(string adId) => OpenPopup(PopupAd.Splash);

    public void DisplayBannerAd(string adId, BannerAdPosition adPosition)
    {
        EnsureOverlay();
        var banner = _bannerPanel!.Get<RectTransform>()!;
        bool atTop = adPosition == BannerAdPosition.Top;
        // Top gives 1 and anchors the banner at (0.5, 1), the middle of the upper edge; Bottom
        // gives 0 and the middle of the lower edge.
        float edge = atTop ? 1f : 0f;
        banner.SetAnchors(new Vector2(0.5f, edge), new Vector2(0.5f, edge), new Vector2(0.5f, edge));
        banner.AnchoredPosition = Vector2.Zero;
        // Worked out anew on each display: a screen as tall as REFERENCE_HEIGHT gives 640 by 100,
        // one half as tall gives 1280 by 200.
        banner.SizeDelta = new Vector2(640f, 100f) * (KitViews.REFERENCE_HEIGHT / Screen.Height);
        _bannerPanel.SetActive(true);
        AdsEvents.RaiseBannerShownEvent(_adSlots.BannerAdId);
    }

    /// <summary>
    /// Does nothing if the overlay was never built, and raises no event.
    /// </summary>
    public void RemoveBannerAd() => _bannerPanel?.SetActive(false);

    /// <summary>The caption of a kind of simulated ad.</summary>
    public static string KindText(PopupAd kind) => kind switch
    {
        PopupAd.RewardedVideo => "激励视频广告",
        PopupAd.Interstitial => "插屏广告",
        PopupAd.FullscreenVideo => "全屏视频广告",
        PopupAd.Splash => "开屏广告",
        PopupAd.None => "None",
        _ => "未处理的类型",
    };

    protected override void OnStart() => EnsureOverlay();

    IEnumerator LoadAfterDelay(string kind, Action raiseLoaded, Action raiseFailed)
    {
        yield return _loadDelay;
        // Next(20) yields 0 to 19 and 0 alone fails, so a Random that always returns 0 forces the
        // failure branch.
        if (Random.Next(20) == 0)
        {
            Log.Warning($"[DummyNativeAds] 加载[{kind}]广告假装出错");
            raiseFailed();
        }
        else
        {
            Log.Info($"[DummyNativeAds] 已加载[{kind}]广告");
            raiseLoaded();
        }
    }

    void OpenPopup(PopupAd kind)
    {
        // A show may arrive before OnStart has built the controls used below.
        EnsureOverlay();
        _showingPopupAd = kind;
        _popupMessage!.Text = MESSAGE_PREFIX + KindText(kind);
        bool rewarded = kind == PopupAd.RewardedVideo;
        // A rewarded video needs a choice between two outcomes; the other kinds get the single OK
        // button, which is why Button_Ok has no rewarded case.
        _successButton!.Owner.SetActive(rewarded);
        _failureButton!.Owner.SetActive(rewarded);
        _okButton!.Owner.SetActive(!rewarded);
        _popupAdPanel!.SetActive(true);
    }

    void ClosePopup()
    {
        _showingPopupAd = PopupAd.None;
        _popupAdPanel?.SetActive(false);
    }

    /// <summary>"确定": the splash completed, or the full-screen video or interstitial closed.</summary>
    public void Button_Ok()
    {
        // Copied before ClosePopup resets the field to None, otherwise no case below would match.
        var kind = _showingPopupAd;
        // Closing comes before the event, so a listener that opens another popup from it does not
        // have that one closed again.
        ClosePopup();
        switch (kind)
        {
            case PopupAd.Splash:
                AdsEvents.RaiseSplashCompletedEvent();
                break;
            case PopupAd.FullscreenVideo:
                AdsEvents.RaiseFullscreenVideoClosedEvent(_adSlots.FullscreenVideoAdId);
                break;
            case PopupAd.Interstitial:
                AdsEvents.RaiseInterstitialClosedEvent(_adSlots.InterstitialAdId);
                break;
        }
    }

    /// <summary>"看广告成功": the reward is granted.</summary>
    public void Button_Success()
    {
        ClosePopup();
        // The id is still valid here because ClosePopup clears the kind but not the id.
        AdsEvents.RaiseRewardedVideoGotRewardEvent(_showingRewardAdId);
    }

    /// <summary>"看广告失败": the video failed to play.</summary>
    public void Button_Failure()
    {
        ClosePopup();
        AdsEvents.RaiseRewardedVideoFailedToPlayEvent(_showingRewardAdId, FAKE_ERROR);
    }

    void EnsureOverlay()
    {
        if (_overlay.Exists())
            return;
        World.Build(() =>
        {
            _overlay = KitViews.Canvas("DummyNativeAdsCanvas", SORTING_ORDER);
            _overlay.Transform.SetParent(Transform, keepWorldPose: false);

            // Window, message and buttons are children of this panel, so switching it on or off
            // covers them all.
            _popupAdPanel = KitViews.Backdrop(_overlay, "PopupAdPanel", s_backdropColor).Owner;
            KitViews.Panel(_popupAdPanel, "Window", Vector2.Zero, new Vector2(600f, 640f), s_windowColor);
            _popupMessage = KitViews.Text(_popupAdPanel, "Message", "", new Vector2(0f, 120f), new Vector2(520f, 240f), 36f, KitViews.TextColor);
            var buttonSize = new Vector2(400f, 96f);
            // Sits at -160, midway between the two rewarded buttons at -100 and -220. Those are
            // 120 apart and 96 high, which leaves a gap of 24.
            _okButton = KitViews.Button(_popupAdPanel, "OkButton", "确定", new Vector2(0f, -160f), buttonSize, KitViews.AccentColor, Button_Ok);
            _successButton = KitViews.Button(_popupAdPanel, "SuccessButton", "看广告成功", new Vector2(0f, -100f), buttonSize, s_successColor, Button_Success);
            _failureButton = KitViews.Button(_popupAdPanel, "FailureButton", "看广告失败", new Vector2(0f, -220f), buttonSize, s_failureColor, Button_Failure);
            _popupAdPanel.SetActive(false);

            // Position and size are provisional, as DisplayBannerAd sets both; the caption fills
            // its parent and so follows the resized panel.
            _bannerPanel = KitViews.Panel(_overlay, "BannerPanel", Vector2.Zero, new Vector2(640f, 100f), s_windowColor, 0f).Owner;
            KitViews.Text(_bannerPanel, "Caption", "横幅广告", Vector2.Zero, new Vector2(640f, 100f), 40f, KitViews.TextColor)
                .RectTransform.FillParent();
            _bannerPanel.SetActive(false);
        });
    }
}
