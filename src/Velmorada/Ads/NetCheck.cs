using Engine.Platform;
using Velmorada.Util;

namespace Velmorada.Ads;

/// <summary>Follows internet reachability for the advertisement buttons. Filled in with the ads work.</summary>
public class NetCheck : SceneSingleton<NetCheck>
{
    /// <summary>Whether the network can be reached now.</summary>
    public bool IsReachable => Services.Platform.IsInternetReachable;
}
