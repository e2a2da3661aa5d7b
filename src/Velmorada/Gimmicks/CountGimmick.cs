using Engine;
using Velmorada.Items;
using Velmorada.Play;

namespace Velmorada.Gimmicks;

/// <summary>A drop zone that accepts its one item once and counts it at the <see cref="CountGimmickMaster"/> of its parent.</summary>
public sealed class CountGimmick : Component
{
    public GameObject? itemObj;
    public GameObject? gimmickItem;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.GameObject;
        if (!obj.CompareTag(GimmickSet.ItemTag)) return;
        var item = obj.GetComponent<Item>();
        if (item is null || !item.haveItem) return;
        itemObj = obj;
        PlayState.Current?.GimmickIn(GameObject);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(GimmickSet.ItemTag)) return;
        itemObj = null;
        PlayState.Current?.GImmickOut(GameObject);
    }

    /// <summary>True if the item under the finger is this zone's item: it is counted and the zone closes.</summary>
    public bool MouseRelease()
    {
        if (!itemObj.IsAlive() || !ReferenceEquals(itemObj, gimmickItem)) return false;
        var master = Transform.Parent?.GameObject.GetComponent<CountGimmickMaster>();
        if (master.IsAlive()) master!.ItemOk();
        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.Enabled = false;
        return true;
    }
}
