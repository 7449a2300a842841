using QuillCube.AdsKit.Ads;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// Puts the kit's desktop network in place: the simulated ad network. The app calls <see cref="Register"/> at
/// start; each host's kit starts without a network, so a test's host that wants this one registers it too.
/// </summary>
public static class DesktopAdsKit
{
    public static void Register(SimulatedAdNetworkOptions? options = null) =>
        QuillAds.UseNetwork(() => new SimulatedAdNetwork(options));
}
