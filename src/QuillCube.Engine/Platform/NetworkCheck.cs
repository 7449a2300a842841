using System.Net.NetworkInformation;

namespace QuillCube.Engine.Platform;

/// <summary>
/// A cheap look at the network interfaces, sent no packet and never blocking: reachable when an interface
/// other than loopback is up. Like a phone's reachability flag it says a network is there, not that a
/// particular server answers.
/// </summary>
static class NetworkCheck
{
    public static NetworkReachability Current()
    {
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }

        var found = NetworkReachability.NotReachable;
        foreach (var candidate in interfaces)
        {
            if (candidate.OperationalStatus != OperationalStatus.Up || candidate.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                continue;
            if (candidate.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                found = NetworkReachability.ReachableViaMobileData;
            else
                return NetworkReachability.ReachableViaLocalNetwork;
        }
        return found;
    }
}
