using System.Numerics;
using Engine;

namespace Velmorada.Util;

/// <summary>The pool of world effects (the hit effect of the tap gimmicks); 20 copies unless the scene says otherwise.</summary>
public sealed class Pool : EffectPool
{
    public Pool() : base(20) { }

    protected override GameObject MakeStartCopy(ObjectTemplate template, Transform parent) =>
        template.Instantiate(parent.Position, Quaternion.Identity, parent);
}
