using Engine;

namespace Velmorada.Content.Components;

/// <summary>
/// Keeps <see cref="follower"/> hidden exactly while <see cref="leader"/> is shown (the option panel's way back to
/// the title, which has no use on the title itself). Checked when its own object is shown and every frame after.
/// </summary>
public sealed class HiddenWhileShown : Component
{
    public GameObject? leader;
    public GameObject? follower;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (!leader.IsAlive() || !follower.IsAlive()) return;
        bool shown = !leader!.ActiveInHierarchy;
        if (follower!.ActiveSelf != shown) follower.SetActive(shown);
    }
}
