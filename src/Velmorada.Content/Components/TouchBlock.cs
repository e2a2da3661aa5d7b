using Engine;
using Velmorada.Game;

namespace Velmorada.Content.Components;

/// <summary>
/// Gives the clips of an object whose own components cannot block touch (tap gimmicks, turning pictures) the
/// event "NoTap": an ending clip calls it first, so no retry or other touch cuts into the ending. The result
/// screen frees touch again.
/// </summary>
public sealed class TouchBlock : Component
{
    /// <summary>Animation event: blocks touch input.</summary>
    public void NoTap()
    {
        var gm = GM.Instance;
        if (gm is not null) gm.notTap = true;
    }
}
