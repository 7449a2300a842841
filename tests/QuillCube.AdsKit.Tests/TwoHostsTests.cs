using QuillCube.AdsKit.Tests.Support;
using QuillCube.Engine.Objects;

namespace QuillCube.AdsKit.Tests;

/// <summary>Two kits side by side in one process, as the hosts of two tests running at once have them.</summary>
public sealed class TwoHostsTests
{
    [Fact]
    public void Each_host_has_a_kit_of_its_own_and_a_network_answer_reaches_the_host_that_started_the_network()
    {
        using var first = new KitFixture();
        first.Start(KitFixture.FullSettings());
        // From here on the test's own flow works in the second host.
        using var second = new KitFixture();

        Assert.False(QuillMob.IsAdsServiceEnabled());
        Assert.Null(World.Find(QuillMobBehaviour.OBJECT_NAME));

        // The wrapper answers on a worker thread started from this flow, so in the second host's context.
        first.Callback("OnPluginRewardedVideoLoaded", KitFixture.REWARDED_ID);
        using (first.Host.Context.Enter())
            Assert.True(QuillMob.IsRewardedVdieoAdAvailable(0));

        second.Start(KitFixture.FullSettings());
        Assert.False(QuillMob.IsRewardedVdieoAdAvailable(0));
    }
}
