namespace Velmorada.Platform;

/// <summary>What the simulated advertisements share: the unit identifier, loading, and the once-only show.</summary>
internal abstract class SimulatedAd
{
    private volatile bool _loaded;
    private volatile bool _destroyed;

    protected SimulatedAd(SimulatedAdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    protected SimulatedAdNetwork Network { get; }

    /// <summary>Made with one of the network's test identifiers.</summary>
    internal bool IsTest => Network.IsTestUnit(AdUnitId);

    internal bool IsDestroyed => _destroyed;

    public bool IsLoaded() => _loaded && !_destroyed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) return;
        string? failure = Network.LoadFailure(AdUnitId);
        Network.RaiseAfter(Network.LoadDelay, () =>
        {
            if (_destroyed) return;
            if (failure == null)
            {
                _loaded = true;
                RaiseLoaded();
            }
            else
            {
                RaiseFailedToLoad(new AdErrorEventArgs(failure));
            }
        });
    }

    /// <summary>Uses the loaded content up: true when there was some to show.</summary>
    protected bool TakeLoaded()
    {
        if (!IsLoaded()) return false;
        _loaded = false;
        return true;
    }

    protected void MarkDestroyed()
    {
        _destroyed = true;
        _loaded = false;
    }

    protected abstract void RaiseLoaded();

    protected abstract void RaiseFailedToLoad(AdErrorEventArgs error);
}
