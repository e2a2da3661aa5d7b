using Engine;
using Velmorada.Game;

namespace Velmorada.Content.Components;

/// <summary>
/// Shows <see cref="show"/> and switches on <see cref="enable"/> on the first frame the player can touch the stage,
/// that is once the stage start caption is gone. A timer placed hidden, or switched off, starts counting only then,
/// so the caption costs no time.
/// </summary>
public sealed class ShowWhenPlayBegins : Component
{
    /// <summary>Shown once, when play begins; empty entries are skipped.</summary>
    public GameObject?[] show = Array.Empty<GameObject?>();

    /// <summary>Switched on once, when play begins; empty entries are skipped.</summary>
    public Component?[] enable = Array.Empty<Component?>();

    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        var gm = GM.Instance;
        if (gm is null || gm.notTap) return;
        _done = true;
        foreach (var obj in show)
            if (obj.IsAlive()) obj!.SetActive(true);
        foreach (var component in enable)
            if (component.IsAlive()) component!.Enabled = true;
    }
}
