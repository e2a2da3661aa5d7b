using Engine;
using Velmorada.Game;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// Keeps touch blocked from the moment one of the stage's counters has decided its ending until the stage is
/// removed. A counter's ending can start from the end of an ordinary gimmick step or from a pick-up, and both
/// of those free touch again right after (the step's end, the pick-up display's end) while the ending's clip is
/// still playing; without this the player could act, retry or slide during an ending. The check runs at the end
/// of each frame, after every clip event and display callback of that frame.
/// </summary>
public sealed class EndingGuard : Component
{
    /// <summary>Masters whose decision (clear or miss) starts an ending.</summary>
    public GimmickMaster?[] masters = Array.Empty<GimmickMaster?>();

    /// <summary>The pick-up counter, if its target starts an ending.</summary>
    public ItemGetGimmick? pickUps;

    private Scene? _scene;
    private Action? _check;

    /// <summary>True once any watched counter has started its ending.</summary>
    public bool Decided
    {
        get
        {
            for (int i = 0; i < masters.Length; i++)
            {
                var master = masters[i];
                if (master.IsAlive() && (master!.clear || master.miss)) return true;
            }
            return pickUps.IsAlive() && pickUps!.comp && (pickUps.miss || pickUps.clearGimmick);
        }
    }

    protected override void OnEnable()
    {
        _check ??= Check;
        _scene = GameObject.Scene;
        if (_scene != null) _scene.EndOfFrame += _check;
    }

    protected override void OnDisable()
    {
        if (_scene != null && _check != null) _scene.EndOfFrame -= _check;
        _scene = null;
    }

    private void Check()
    {
        if (!Decided) return;
        var gm = GM.Instance;
        if (gm != null) gm.notTap = true;
    }
}
