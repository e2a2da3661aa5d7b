using Engine;

namespace Velmorada.Content.Components;

/// <summary>Keeps <see cref="follower"/> shown exactly while <see cref="leader"/> is (a frame drawn behind a picture that the game shows and hides).</summary>
public sealed class ShowWith : Component
{
    public GameObject? leader;
    public GameObject? follower;

    protected override void Update()
    {
        if (!leader.IsAlive() || !follower.IsAlive()) return;
        bool shown = leader!.ActiveSelf;
        if (follower!.ActiveSelf != shown) follower.SetActive(shown);
    }
}
