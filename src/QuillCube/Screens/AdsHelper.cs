using QuillCube.AdsKit;
using QuillCube.Engine.Timing;

namespace QuillCube.Screens;

/// <summary>
/// The app's pacing of full-screen video ads: at most one per minute of app time, only after the player has
/// used a feature (play, timer, tutorial) since the last rewarded video, and never on the first menu check.
/// </summary>
public sealed class AdsHelper
{
    public const float PLAY_FULLSCREEN_AD_INTEVAL = 60.0f;
    public const string EVENT_ADS_NOT_READY = "fullscreen_ads_not_ready";
    public const string EVENT_ADS_SHOW = "fullscreen_ads_show";

    bool _shouldCheck;
    float _lashFullscreenAdTime;

    internal AdsHelper()
    {
    }

    /// <summary>The host's pacing.</summary>
    public static AdsHelper instance => App.AppServices.Current.Ads;

    /// <summary>The policy has been started (by the first menu check).</summary>
    public bool Inited { get; private set; }

    /// <summary>Starts the policy with the gap already met, so the first ad can come at the next check.</summary>
    public void Init()
    {
        Inited = true;
        _lashFullscreenAdTime = -PLAY_FULLSCREEN_AD_INTEVAL;
    }

    public void AddPlayCubeCount() => _shouldCheck = true;

    public void AddUseTimerCount() => _shouldCheck = true;

    public void UseTutorial() => _shouldCheck = true;

    public bool ShouldPlayFullscreenAd() =>
        _shouldCheck && Time.RealTimeSinceStart - _lashFullscreenAdTime >= PLAY_FULLSCREEN_AD_INTEVAL;

    /// <summary>Shows the ad if one is ready; a missing ad is reported and leaves the last ad's time as it was.</summary>
    public void PlayFullscreenAd()
    {
        if (!QuillMob.IsFullscreenVideoAdAvailable())
        {
            QuillMob.TrackCustomEvent(EVENT_ADS_NOT_READY, null);
            return;
        }
        _lashFullscreenAdTime = Time.RealTimeSinceStart;
        QuillMob.ShowFullscreenVideoAd(null);
        QuillMob.TrackCustomEvent(EVENT_ADS_SHOW, null);
    }

    /// <summary>A rewarded video was watched to the end: no full-screen ad until a feature is used again.</summary>
    public void ProcessOnRewardedVideoAdComplete() => _shouldCheck = false;
}
