using Engine;
using Engine.Platform;
using Velmorada.Util;

namespace Velmorada.Ads;

/// <summary>
/// Shows the buttons that lead to advertisements while the internet is reachable and hides them while it is not.
/// It follows reachability on its own: when it starts and at every change (looked at once a second), it runs
/// <see cref="CheckNet"/> or <see cref="CheckNet2"/>, which the scene may also bind to events of its own.
/// </summary>
public class NetCheck : SceneSingleton<NetCheck>
{
    /// <summary>Seconds between two looks at reachability.</summary>
    public const float PollSeconds = 1f;

    /// <summary>The buttons that lead to advertisements.</summary>
    public GameObject?[] adButtons = Array.Empty<GameObject?>();

    /// <summary>Set by <see cref="CheckNet"/> when the internet is reachable, cleared by <see cref="CheckNet2"/> when it is not.</summary>
    public bool startCheck;

    private bool _lastReachable;
    private float _sincePoll;

    /// <summary>Whether the network can be reached now.</summary>
    public bool IsReachable => Services.Platform.IsInternetReachable;

    /// <summary>Reachable: shows every advertisement button and sets <see cref="startCheck"/>; not reachable: hides them.</summary>
    public void CheckNet()
    {
        if (IsReachable)
        {
            ObjectList.SetShown(adButtons, true);
            startCheck = true;
        }
        else
        {
            ObjectList.SetShown(adButtons, false);
        }
    }

    /// <summary>Not reachable: hides every advertisement button and clears <see cref="startCheck"/>; reachable: nothing.</summary>
    public void CheckNet2()
    {
        if (IsReachable) return;
        ObjectList.SetShown(adButtons, false);
        startCheck = false;
    }

    protected override void Start() => Follow(IsReachable);

    protected override void Update()
    {
        _sincePoll += Time.DeltaTime;
        if (_sincePoll < PollSeconds) return;
        _sincePoll = 0f;
        bool reachable = IsReachable;
        if (reachable != _lastReachable) Follow(reachable);
    }

    private void Follow(bool reachable)
    {
        _lastReachable = reachable;
        if (reachable) CheckNet();
        else CheckNet2();
    }
}
