using Engine;

namespace Velmorada.Gimmicks;

/// <summary>A gimmick that reacts to a number of taps. Filled in with the tap gimmicks work.</summary>
public class TapGimmick : Component
{
    /// <summary>Taps still needed.</summary>
    public int tapCount;

    /// <summary>One accepted tap.</summary>
    public virtual void Tap()
    {
        if (tapCount > 0) tapCount--;
    }
}
