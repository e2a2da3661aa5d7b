using System.Numerics;
using Engine;
using Velmorada.Gimmicks;

namespace Velmorada.Items;

/// <summary>A pickable item on the stage: its look in the bar, what picking it up changes, and what a successful drop does.</summary>
public sealed class Item : Component
{
    public bool haveItem;
    public int inventoryNum;
    public Inventory? inventory;
    public bool setItem;
    public Sprite? changeSprite;
    public GameObject? changeItem;
    public Vector2 inventoryScale;
    public bool changeRot;
    public float rot;
    public GameObject?[] hideObj = Array.Empty<GameObject?>();
    public GameObject? newObj;
    public bool reuseItem;
    public bool getItemCount;
    public ItemGetGimmick? item;
    public bool tutGimmick;
    public string tutName = "";
    public Tut? tut;
    public Vector3 startScale;
    public bool startHide;

    public void ItemGet() { }

    public GameObject? ChangeObj() => null;

    public void ItemMove() { }

    public void ItemSet() { }

    public void InventoryBack() { }
}
