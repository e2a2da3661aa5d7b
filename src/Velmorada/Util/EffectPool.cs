using System.Numerics;
using Engine;

namespace Velmorada.Util;

/// <summary>
/// Keeps hidden copies of one effect template as children of its own object and hands them out. A child is
/// free exactly while its own active flag is off; copies go back by deactivating themselves. The pool only grows.
/// </summary>
public abstract class EffectPool : Component
{
    /// <summary>The effect template every copy is made from (set by the scene).</summary>
    public ObjectTemplate? insObj;

    /// <summary>Number of copies made when the pool starts.</summary>
    public int insCount;

    private Transform? pool;

    protected EffectPool(int defaultCount) => insCount = defaultCount;

    protected override void Start()
    {
        pool = Transform;
        if (insCount <= 0 || insObj == null) return;
        for (int i = 0; i < insCount; i++)
        {
            var copy = MakeStartCopy(insObj, pool);
            copy.SetActive(false);
        }
    }

    /// <summary>Makes one start-up copy at the pool's world position and attaches it as the pool's last child.</summary>
    protected abstract GameObject MakeStartCopy(ObjectTemplate template, Transform parent);

    /// <summary>Takes every copy that shows back into the pool at once (a screenshot is taken without them).</summary>
    public void Recall()
    {
        pool ??= Transform;
        for (int i = 0; i < pool.ChildCount; i++) pool.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>
    /// The earliest free copy, placed at world position <paramref name="pos"/> with world rotation
    /// <paramref name="qua"/> and activated; or, when none is free, a new copy there that stays in the pool.
    /// </summary>
    public GameObject? GetObject(Vector3 pos, Quaternion qua)
    {
        pool ??= Transform;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var child = pool.GetChild(i).GameObject;
            if (child.ActiveSelf) continue;
            child.Transform.SetPositionAndRotation(pos, qua);
            child.SetActive(true);
            return child;
        }
        if (insObj == null) return null;
        return insObj.Instantiate(pos, qua, pool);
    }
}
