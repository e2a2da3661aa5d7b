using Engine.Platform;
using Velmorada.Util;

namespace Velmorada.Ads;

/// <summary>The advertisements: interstitial, rewarded video and banner. Filled in with the ads work.</summary>
public class AdMod : SceneSingleton<AdMod>
{
    /// <summary>Turns on the developer inputs of the game manager.</summary>
    public bool debug;

    /// <summary>Advertisement test mode: a rewarded video grants its reward at once.</summary>
    public bool editorDbug;

    /// <summary>
    /// Offers an advertisement: 1 the interstitial, 2 the rewarded video. False when the network is not reachable.
    /// </summary>
    public virtual bool ADCheck(int num) => Services.Platform.IsInternetReachable;
}
