/*
 * Ties one banner to the on-screen ad layer: the base class runs the load and calls back here to
 * raise its events on a pool thread, while Show and Hide pass this object to the layer.
 */
namespace Velmorada.Platform;

/// <summary>The simulated banner: a strip at the bottom of the screen while shown. It cannot be clicked, so it never opens or closes.</summary>
internal sealed class SimulatedBannerAd : SimulatedAd, IBannerAd
{
    public SimulatedBannerAd(SimulatedAdNetwork network, string adUnitId, AdSize size, AdPosition position)
        : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening { add { } remove { } }
    public event EventHandler? OnAdClosed { add { } remove { } }
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public void Show()
    {
        if (IsDestroyed) return;
        // Needs no finished load: the strip appears unlabelled and the layer fills in the text
        // once IsLoaded turns true.
        Network.Screen?.ShowBanner(this);
    }

    /// <summary>
    /// ExistingScreen avoids building a layer just to hide; the layer ignores a banner it isn't
    /// showing.
    /// </summary>
    public void Hide() => Network.ExistingScreen?.HideBanner(this);

    public void Destroy()
    {
        MarkDestroyed();
        Hide();
    }

    protected override void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    protected override void RaiseFailedToLoad(AdErrorEventArgs error) => OnAdFailedToLoad?.Invoke(this, error);
}
