namespace Engine.Platform;

/// <summary>How the device reaches the internet; a phone on mobile data asks before large downloads.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
