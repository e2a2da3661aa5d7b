using System.Numerics;
using Engine;

namespace Velmorada.Util;

/// <summary>
/// The pool of user-interface effects (the touch effect); 10 copies unless the scene says otherwise. Start-up copies
/// are attached keeping their local values, so they keep the template's layout under the canvas.
/// </summary>
public sealed class PoolUI : EffectPool
{
    public PoolUI() : base(10) { }

    protected override GameObject MakeStartCopy(ObjectTemplate template, Transform parent)
    {
        var copy = template.Build();
        copy.Transform.LocalPosition = parent.Position;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.SetParent(parent, false);
        return copy;
    }
}
