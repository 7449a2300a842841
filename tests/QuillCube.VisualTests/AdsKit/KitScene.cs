/*
 * Builds a screen for trying the ads and analytics kit by hand. Build first makes sure that the
 * loader asset and an ad network are registered, then creates the canvas and a KitScenePage on its
 * root. A table pairs each caption with one of the page's methods and, where there is one, an
 * availability check. The loop turns the table into a two-column grid of buttons and hands the
 * checks to the page through Watch. The page also receives the Status and Lines labels, which it
 * needs for its output.
 */
using System.Numerics;
using QuillCube.AdsKit;
using QuillCube.AdsKit.Ads;
using QuillCube.AdsKit.Desktop;
using QuillCube.AdsKit.Settings;
using QuillCube.AdsKit.Views;
using QuillCube.Content;
using QuillCube.Engine.Assets;
using QuillCube.Engine.Mathematics;

namespace QuillCube.VisualTests.AdsKit;

/// <summary>
/// The kit's test scene (visual test "kit"): it starts the kit and offers a button for every facade call, each ad
/// button showing live whether its ad is available, so a person can watch loads, rewards, closes, the splash
/// and the no-internet overlay, and a line list of what came back.
/// </summary>
public static class KitScene
{
    public const string NAME = "kit";

    static readonly Color s_backgroundTop = Color.FromHex("#0B1026")!.Value;
    static readonly Color s_backgroundBottom = Color.FromHex("#1B2452")!.Value;
    static readonly Color s_adButtonColor = Color.FromHex("#26356F")!.Value;
    static readonly Color s_analyticsButtonColor = Color.FromHex("#1E2A5A")!.Value;

    /// <summary>
    /// Both registrations are skipped when already done, so a network chosen earlier is kept and
    /// the desktop one is used when there is none.
    /// </summary>
    public static void Build()
    {
        // The app registers these at start; the scene also works when opened alone.
        if (!BuiltInResources.IsRegistered(QuillMobLoader.DEFAULT_ASSET_NAME))
            QuillMobLoaderAsset.Register();
        if (!QuillAds.HasNetwork)
            DesktopAdsKit.Register();

        var root = KitViews.Canvas("KitScene", 0);
        var background = KitViews.Backdrop(root, "Background", s_backgroundTop);
        background.GradientBottom = s_backgroundBottom;
        // Created before the button table, because the table's entries are bound to this instance.
        var page = root.Add<KitScenePage>();
        var canvas = background.Owner;

        KitViews.Text(canvas, "Title", "广告与统计工具包", new Vector2(0f, 580f), new Vector2(640f, 64f), 44f, KitViews.TextColor);
        page.Status = KitViews.Text(canvas, "Status", "", new Vector2(0f, 500f), new Vector2(660f, 72f), 24f, KitViews.SecondaryTextColor);

        // Available is passed as a function, not a value, so the page can ask again while the
        // scene runs. Null marks a call without an availability state, and its button keeps a
        // single caption.
        var buttons = new (string Caption, Action Call, Func<bool>? Available, Color Color)[]
        {
            ("激励视频 #0", page.ShowRewarded0, () => QuillMob.IsRewardedVdieoAdAvailable(0), s_adButtonColor),
            ("激励视频 #3", page.ShowRewarded3, () => QuillMob.IsRewardedVdieoAdAvailable(3), s_adButtonColor),
            ("插屏广告", page.ShowInterstitial, QuillMob.IsInterstitialAdAvailable, s_adButtonColor),
            ("全屏视频", page.ShowFullscreen, QuillMob.IsFullscreenVideoAdAvailable, s_adButtonColor),
            ("开屏广告", page.ShowSplash, QuillMob.IsSplashAdAvailable, s_adButtonColor),
            ("清理开屏", page.CleanupSplash, null, s_adButtonColor),
            ("顶部横幅", page.ShowTopBanner, QuillMob.IsBannerAdAvailable, s_adButtonColor),
            ("底部横幅", page.ShowBottomBanner, QuillMob.IsBannerAdAvailable, s_adButtonColor),
            ("隐藏横幅", page.HideBanner, null, s_adButtonColor),
            ("断网 10 秒", page.DropNetwork, null, s_adButtonColor),
            ("关卡开始", page.LevelStarted, null, s_analyticsButtonColor),
            ("关卡完成", page.LevelFinished, null, s_analyticsButtonColor),
            ("关卡失败", page.LevelFailed, null, s_analyticsButtonColor),
            ("自定义事件", page.CustomEvent, null, s_analyticsButtonColor),
        };
        var size = new Vector2(316f, 88f);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, call, available, color) = buttons[i];
            // Even entries go left and odd ones right, and the integer division i / 2 gives the
            // row. Entry 0 is at (-166, 400), entry 1 at (166, 400) and entry 2 at (-166, 296).
            // The 14 entries fill seven rows, the last centred at y -224 with its lower edge at
            // -268, above the log panel's top at -310. An eighth row would run into that panel.
            var position = new Vector2(i % 2 == 0 ? -166f : 166f, 400f - i / 2 * 104f);
            var button = KitViews.Button(canvas, "Button_" + caption, caption, position, size, color, call);
            if (available is null)
                continue;
            // Relies on KitViews.Button making the caption label the first child of the button.
            var captionLabel = button.Owner.Transform.GetChild(0).Owner.Get<Engine.UI.Label>()!;
            // Of the button's height of 88, the caption keeps the upper 58 and the availability
            // text gets 30 near the bottom, so both fit on one button.
            captionLabel.RectTransform.FillParent(top: 0f, bottom: 30f);
            var state = KitViews.Text(button.Owner, "Availability", "", Vector2.Zero, size, 22f, KitViews.SecondaryTextColor);
            state.RectTransform.FillParent(top: 52f, bottom: 6f);
            page.Watch(state, available);
        }

        KitViews.Panel(canvas, "LogPanel", new Vector2(0f, -462f), new Vector2(660f, 304f), KitViews.PanelColor);
        // Shares the panel's centre but is 40 narrower and 28 lower, which leaves a margin of 20
        // at the sides and 14 above and below.
        page.Lines = KitViews.Text(canvas, "Lines", "", new Vector2(0f, -462f), new Vector2(620f, 276f), 22f, KitViews.TextColor);
        page.Lines.Alignment = Engine.Text.HorizontalAlignment.Left;
        page.Lines.VerticalAlignment = Engine.Text.VerticalAlignment.Top;
    }
}
