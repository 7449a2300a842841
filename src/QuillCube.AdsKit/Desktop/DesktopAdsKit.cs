using QuillCube.AdsKit.Native;
using QuillCube.Engine.Platform.Bridge;

namespace QuillCube.AdsKit.Desktop;

/// <summary>
/// Puts the kit's desktop stand-ins in place: the simulated ad network under the ad wrapper's class name.
/// The app calls <see cref="Register"/> at start (and a test after each engine reset, which clears the bridge).
/// </summary>
public static class DesktopAdsKit
{
    public static void Register(SimulatedAdNetworkOptions? options = null) =>
        JavaBridge.Register(new JavaClassStandIn(TTAndroidNativeAds.SDK_WRAPPER_CLASS)
            .WithConstructor(() => new SimulatedAdNetwork(options)));
}
