using QuillCube.AdsKit.Ads;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// Puts the kit's desktop network in place: the simulated ad network. The app calls <see cref="Register"/> at
/// start (and a test after each reset of the kit, which forgets it).
/// </summary>
public static class DesktopAdsKit
{
    public static void Register(SimulatedAdNetworkOptions? options = null) =>
        QuillAds.UseNetwork(() => new SimulatedAdNetwork(options));
}
