namespace QuillCube.Engine.Platform;

/// <summary>Whether the machine has a network it could reach the internet through, and of which kind.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaMobileData,
    ReachableViaLocalNetwork,
}
